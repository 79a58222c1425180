namespace Railwright.Game.Level;

/// <summary>A tutorial prompt panel with a close control; closing it lets a stopped game run again.</summary>
public sealed class HelpPop : Behaviour
{
    public void Close()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
