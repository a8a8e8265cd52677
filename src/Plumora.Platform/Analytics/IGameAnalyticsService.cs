namespace Plumora.Platform.Analytics;

/// <summary>The game-analytics service: design, progression and resource events.</summary>
public interface IGameAnalyticsService
{
    void Initialize();

    /// <summary>A design event; the name's levels are separated by colons ("Tutorial:Egg:Hand:Click:Event").</summary>
    void DesignEvent(string name);

    void DesignEvent(string name, float value);

    void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null);

    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}
