namespace Railwright.Game.World;

/// <summary>On its first frame, loads a parameter file into the scene's sky.</summary>
public sealed class LoadSkyFromFile : Behaviour
{
    public skydomeScript2? sky;
    public TextAsset? textAsset;

    protected override void Start()
    {
        sky ??= FindObjectOfType<skydomeScript2>();
        if (sky is not null && textAsset is not null)
            SkyParameterFile.Load(sky, textAsset.text, textAsset.name);
    }
}
