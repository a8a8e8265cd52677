namespace Plumora.Platform.Analytics;

/// <summary>The app-events service: named app events with an optional value to sum and parameters.</summary>
public interface IAppEventsService
{
    bool IsInitialized { get; }

    /// <summary>Initialises the service; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action? onInitialized = null);

    void ActivateApp();

    /// <summary>Parameters are kept in the dictionary's enumeration order; values are numbers or strings.</summary>
    void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null);
}
