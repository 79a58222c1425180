namespace Railwright.Game.World;

/// <summary>Moves straight towards <see cref="Target"/> at <see cref="speed"/> units a second, stopping there.</summary>
public sealed class AIUsingMoveTo : Behaviour
{
    public Transform? Target;
    public float speed = 20f;

    protected override void Update()
    {
        if (Target is not null)
            transform.position = Vectors.MoveTowards(transform.position, Target.position, speed * Time.deltaTime);
    }
}
