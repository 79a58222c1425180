namespace Railwright.Platform.Tests.Sdk;

/// <summary>Stands for the hub object: records each answer of the native library with the thread it ran on.</summary>
public sealed class AnswerLog : Behaviour
{
    public readonly List<(string method, string argument, int thread)> answers = [];

    private void AlertCallback(string eventName) => Add(nameof(AlertCallback), eventName);

    private void PromoCallback(string promocode) => Add(nameof(PromoCallback), promocode);

    private void WebViewCallback(string action) => Add(nameof(WebViewCallback), action);

    private void OnShareAppNotFound(string pkg) => Add(nameof(OnShareAppNotFound), pkg);

    private void Add(string method, string argument) => answers.Add((method, argument, Environment.CurrentManagedThreadId));
}
