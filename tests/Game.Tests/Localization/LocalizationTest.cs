using Railwright.Game.Localization;
using TextReader = Railwright.Game.Localization.TextReader;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Localization;

/// <summary>Localization tests: a table of the test's own, the run-long reader and handler built as the app builds them, and a device locale given by the test.</summary>
public abstract class LocalizationTest : GameTest
{
    private readonly string tableFolder = Directory.CreateTempSubdirectory("railwright-table-").FullName;

    protected const string Table =
        "Key\t English\tSpanish \t french \tGerman\n" +
        "Play\tPlay\tJugar\tJouer\tSpielen\n" +
        "Settings\tSettings\tAjustes\tRéglages\tEinstellungen\n";

    /// <summary>Starts the run with <paramref name="table"/> (null: none shipped) and the device locale in LANG.</summary>
    protected void StartRun(string? table = Table, string? lang = null)
    {
        TextReader.ResourceFolder = tableFolder;
        if (table is not null)
            File.WriteAllText(TextReader.ResourcePath("MultiLanguageData"), table);
        DeviceLanguage.Environment = name => name == "LANG" ? lang : null;
        ShellObjects.EnsurePersistent();
    }

    /// <summary>Starts the run with the shipped table and the device locale in LANG.</summary>
    protected static void StartGame(string? lang = null)
    {
        DeviceLanguage.Environment = name => name == "LANG" ? lang : null;
        ShellObjects.EnsurePersistent();
    }

    /// <summary>Opens a scene made by <paramref name="build"/> and runs its first frame.</summary>
    protected void Open(string name, Action build)
    {
        LoadScene(name, build);
        Host.Step();
    }

    protected static Text Label(string name, string text)
    {
        var canvas = UiFactory.Canvas($"{name} Canvas");
        return UiFactory.Text(canvas, name, text, 20, Color.white);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(tableFolder, recursive: true);
    }
}
