using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>A figure standing about the scene, playing the animation <see cref="initAnim"/> on its own animator.</summary>
public sealed class Civilian : Behaviour
{
    public int initAnim;
    public Animator? Anim;

    protected override void Start()
    {
        Anim = GetComponent<Animator>();
        Anim?.SetInteger(FigurePose.CurAnimId, initAnim);
    }
}
