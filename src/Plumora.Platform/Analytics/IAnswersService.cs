namespace Plumora.Platform.Analytics;

/// <summary>The answers service: custom events and level start/end.</summary>
public interface IAnswersService
{
    void CustomEvent(string name);

    void LevelStart(string levelName);

    void LevelEnd(string levelName, double? score = null, bool? success = null);
}
