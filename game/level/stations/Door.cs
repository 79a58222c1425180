using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>A door of the train: fires its animator's "Open" and "Close", which the door's leaves act on.</summary>
public sealed class Door : Behaviour
{
    public Animator? Anim;

    protected override void Awake() => Anim = GetComponent<Animator>();

    public void OpenDoor()
    {
        Debug.Log("Open");
        Anim?.SetTrigger(SlidingDoor.OpenId);
    }

    public void CloseDoor() => Anim?.SetTrigger(SlidingDoor.CloseId);
}
