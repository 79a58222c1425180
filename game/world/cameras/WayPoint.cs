namespace Railwright.Game.World;

/// <summary>A numbered point of the route-progress camera; <see cref="CamRef"/> is where that camera stands.</summary>
public sealed class WayPoint : Behaviour
{
    public Transform? CamRef;
    public int wpIndex;

    protected override void Start()
    {
        if (transform.childCount > 0)
            CamRef = transform.GetChild(0);
        else
            Debug.LogWarning($"Way point '{name}' has no camera spot.");
    }
}
