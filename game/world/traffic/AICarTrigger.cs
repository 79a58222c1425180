using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>A trigger volume that sets its <see cref="Cars"/> going when the player's engine drives in.</summary>
public sealed class AICarTrigger : Behaviour
{
    public GameObject[] Cars = [];

    private void OnTriggerEnter(Collider other)
    {
        if (!ZoneRules.IsEngine(other))
            return;
        foreach (var car in Cars)
        {
            if (car is null or { isDestroyed: true })
                continue;
            car.SetActive(true);
            if (car.GetComponent<DummyAICar>() is not null)
                car.SendMessage(nameof(DummyAICar.StartMoving));
        }
    }
}
