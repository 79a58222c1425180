namespace Railwright.Game.Content;

/// <summary>The meshes that look the same on every train, built once for the whole game.</summary>
internal sealed record SharedParts(Mesh Wheels, Mesh ThrottleLever, Mesh BrakeLever, Mesh TurnLever, Mesh Needle, Mesh HintArrow, Mesh Doorway, Material Paint)
{
    public static readonly Lazy<SharedParts> Instance = new(() => new(
        TrainModels.WheelSet(),
        CabModels.Lever(CabModels.ThrottleKnob, "throttle lever"),
        CabModels.Lever(CabModels.BrakeKnob, "brake lever"),
        CabModels.Lever(CabModels.TurnKnob, "turn lever"),
        CabModels.Needle(),
        CabModels.HintArrow(),
        DoorModels.Opening(),
        new Material(Color.white) { name = "trains" }));
}
