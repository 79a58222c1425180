using System.ComponentModel;
using System.Diagnostics;
using Railwright.Platform.Core;
using Debug = Railwright.Platform.Core.Debug;

namespace Railwright.Platform.Sdk.Native;

/// <summary>
/// Opens web and store links in the desktop's browser with a command (xdg-open), never through a shell:
/// http and https as they are, a store link as the store's web page; anything else is refused. The command
/// is waited for off the main thread, with a time-out; a failure is one warning and a toast, never a crash.
/// </summary>
public sealed class DesktopOpener
{
    public const string DefaultCommand = "xdg-open";
    public const string FailureToast = "Could not open the link";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private const string StoreDetails = "https://play.google.com/store/apps/details?id=";
    private const string StoreSearch = "https://play.google.com/store/search?q=";
    private const string PublisherPrefix = "pub:";

    private readonly string command;
    private readonly TimeSpan timeout;

    public DesktopOpener(string command = DefaultCommand, TimeSpan? timeout = null) =>
        (this.command, this.timeout) = (command, timeout ?? DefaultTimeout);

    /// <summary>For <see cref="Application.SetUrlOpener"/>: opens <paramref name="url"/> and returns at once.</summary>
    public void Open(string url) => _ = OpenAsync(url);

    /// <summary>Opens <paramref name="url"/>; the task ends with true once the command reported success.</summary>
    public Task<bool> OpenAsync(string url)
    {
        if (ForDesktop(url) is not { } target)
        {
            Debug.LogWarning($"Not opened: '{Shorten(url)}' is neither a web nor a store link.");
            return Task.FromResult(false);
        }
        return Task.Run(() => Run(target));
    }

    /// <summary>The address the desktop is asked to open for <paramref name="url"/>, or null when it is refused.</summary>
    public static string? ForDesktop(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            return uri.AbsoluteUri;
        if (uri.Scheme != "market")
            return null;
        return uri.Host switch
        {
            "details" when QueryValue(uri, "id") is { Length: > 0 } id => StoreDetails + Uri.EscapeDataString(id),
            "search" when QueryValue(uri, "q") is { Length: > 0 } q => StoreSearch + Search(q),
            _ => null,
        };
    }

    private static string Search(string q) =>
        q.StartsWith(PublisherPrefix, StringComparison.Ordinal) ? PublisherPrefix + Uri.EscapeDataString(q[PublisherPrefix.Length..]) : Uri.EscapeDataString(q);

    private static string? QueryValue(Uri uri, string key)
    {
        foreach (var pair in uri.Query.TrimStart('?').Split('&'))
        {
            var equals = pair.IndexOf('=');
            if (equals > 0 && pair[..equals] == key)
                return Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' '));
        }
        return null;
    }

    private async Task<bool> Run(string target)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(target);
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("no process started");
            // Read what it prints so a chatty command never fills a pipe and stalls.
            var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            using var limit = new CancellationTokenSource(timeout);
            try
            {
                await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                return Fail(target, $"{command} did not finish within {timeout.TotalSeconds:0.#} s");
            }
            await output.ConfigureAwait(false);
            return process.ExitCode == 0 || Fail(target, $"{command} ended with exit code {process.ExitCode}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return Fail(target, $"{command} could not be started ({e.Message})");
        }
    }

    private static bool Fail(string target, string why)
    {
        Debug.LogWarning($"Could not open {Shorten(target)}: {why}.");
        NativeMessages.Send(NativeOverlay.ObjectName, nameof(NativeOverlay.ShowToast), FailureToast);
        return false;
    }

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "…";
}
