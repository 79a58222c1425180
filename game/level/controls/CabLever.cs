namespace Railwright.Game.Level;

/// <summary>
/// A cab lever that is dragged: a press on it grabs it, and while the finger is held the drag is the
/// finger's distance from the grab point along one screen axis, a point that creeps slowly after the
/// finger. Any release lets go. The lever decides what the drag does.
/// </summary>
public abstract class CabLever : Behaviour
{
    /// <summary>The grab point creeps this share of the way towards the finger each frame of a drag.</summary>
    public const float ReferenceCreep = 0.001f;

    public Camera? Cam;
    public bool dragging;
    public float firstPos;
    public float curPos;
    public float direction;

    /// <summary>The pointer's place along the lever's axis, in fractions of the screen.</summary>
    protected abstract float PointerAlong();

    /// <summary>The press, hold and release steps of a frame.</summary>
    protected void FollowPointer()
    {
        if (CabPointer.Pressed && CabPointer.Grabs(ref Cam, gameObject))
            Grab();
        if (CabPointer.Held && dragging)
            Track();
        if (CabPointer.Released)
            LetGo();
    }

    protected virtual void Grab()
    {
        firstPos = curPos = PointerAlong();
        direction = 0f;
        dragging = true;
        TrainController.mouseOverUI = true;
    }

    private void Track()
    {
        curPos = PointerAlong();
        direction = curPos - firstPos;
        firstPos = Mathf.Lerp(firstPos, curPos, ReferenceCreep);
    }

    private void LetGo()
    {
        dragging = false;
        direction = 0f;
        TrainController.mouseOverUI = false;
    }
}
