using System.Globalization;
using Plumora.Platform.Analytics;

namespace Plumora.Game.ads;

// The maker's event logging: named events and level results to the three analytics services.
public sealed partial class TevraSdk
{
    /// <summary>One named event to every analytics service; the app-events service hears it once the door has started it.</summary>
    public void LogScreen(string title)
    {
        var a = Ctx.Analytics;
        a.GameAnalytics.DesignEvent(title);
        if (initFB) a.AppEvents.LogAppEvent(title);
        a.Answers.CustomEvent(title);
    }

    public void LogLevelUp(int levelNo)
    {
        var a = Ctx.Analytics;
        string level = Number(levelNo), next = Number(levelNo + 1);
        a.GameAnalytics.ProgressionEvent(ProgressionStatus.Complete, "Level Completed " + level);
        a.GameAnalytics.ProgressionEvent(ProgressionStatus.Start, "Level Start " + next);
        if (initFB) a.AppEvents.LogAppEvent("Level Up " + level);
        a.Answers.LevelEnd(level, 0, true);
        a.Answers.LevelStart(next);
    }

    public void LogLevelFail(int levelNo)
    {
        var a = Ctx.Analytics;
        string level = Number(levelNo);
        a.GameAnalytics.ProgressionEvent(ProgressionStatus.Fail, "Level Fail" + level);
        if (initFB) a.AppEvents.LogAppEvent("Level Fail " + level);
        a.Answers.LevelEnd(level, 0, false);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
