using System.Globalization;
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.App;

/// <summary>
/// Stops an autoplayed run that stands stuck: 60 s of game time with no sign of progress. Progress is
/// a new scene, or in a level the player's train moving on, a station reached, XP earned or the
/// level's state changing. The time counted is unscaled, so a game stuck on a pause counts as stuck.
/// </summary>
public sealed class StallWatch : Behaviour
{
    public const float LimitS = 60f;

    /// <summary>The train must get this far from where it last made progress for a move to count.</summary>
    public const float MoveM = 1f;

    /// <summary>Called once, with what it was stuck on, when the limit is passed.</summary>
    public Action<string>? stalled;

    private TrainController? level;
    private GameObject? train;
    private Vector3 anchor;
    private (int stations, int xp, Gamestate state) marks;
    private float stillS;
    private bool fired;

    /// <summary>The longest stretch without progress so far, and the scene it was on.</summary>
    public float longestStillS { get; private set; }

    public string longestOn { get; private set; } = "";

    /// <summary>A new scene is progress; <paramref name="controller"/> is its level, if it is one.</summary>
    public void Observe(TrainController? controller)
    {
        level = controller;
        Progress();
    }

    protected override void Update()
    {
        if (fired)
            return;
        if (level is not null && LevelMovedOn(level))
        {
            Progress();
            return;
        }
        stillS += Time.unscaledDeltaTime;
        if (stillS > longestStillS)
            (longestStillS, longestOn) = (stillS, SceneManager.GetActiveScene().name);
        if (stillS > LimitS)
        {
            fired = true;
            stalled?.Invoke(Describe());
        }
    }

    private bool LevelMovedOn(TrainController controller)
    {
        if (!ReferenceEquals(train, controller.TrainOnTrack))
            return true;
        if ((controller.StationsReached, controller.TotalXP, controller.State) != marks)
            return true;
        return train is not null && Vector3.DistanceSquared(train.transform.position, anchor) > MoveM * MoveM;
    }

    private void Progress()
    {
        stillS = 0f;
        train = level?.TrainOnTrack;
        anchor = train?.transform.position ?? default;
        marks = level is null ? default : (level.StationsReached, level.TotalXP, level.State);
    }

    private string Describe()
    {
        var scene = SceneManager.GetActiveScene().name;
        return level is null
            ? string.Create(CultureInfo.InvariantCulture, $"the {scene} screen")
            : string.Create(CultureInfo.InvariantCulture, $"{scene} (state {level.State}, stations {level.StationsReached}/{level.TotalStations}, speed {level.Speed})");
    }
}
