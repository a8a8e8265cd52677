/*
 * Turns moments of play into events for three analytics services reached through Ctx.Analytics:
 * AppEvents, GameAnalytics and Answers. Awake publishes the component through a static field and
 * gets AppEvents going, and Start opens the session on the other two; after that the public
 * methods wait for game code to report a moment. The upgrade methods are handed the old price but
 * read the new one from Keys during the call, so their before and after figures differ only if the
 * purchase is already stored by then.
 */
using Plumora.Game.economy;
using Plumora.Platform.Analytics;

namespace Plumora.Game.analytics;

/// <summary>Sends the game's own events: start, tutorial steps, purchases and level completions.</summary>
public sealed class My_Game_Analytics : GameBehaviour
{
    [SceneStatic] public static My_Game_Analytics? instance;

    IAnalytics A => Ctx.Analytics;
    /// <summary>
    /// Looked up on each use, so it follows whichever Keys is current. The methods that need it
    /// read it before sending anything, so a missing store throws without leaving a half-sent group
    /// of events.
    /// </summary>
    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        instance = this;
        // AppEvents can already be running when this component wakes; the start is then announced
        // at once. Otherwise the announcement is passed to Initialize as its callback, so nothing
        // is logged here ahead of initialization.
        if (A.AppEvents.IsInitialized) AnnounceStart();
        else A.AppEvents.Initialize(AnnounceStart);
    }

    void AnnounceStart()
    {
        A.AppEvents.ActivateApp();
        A.AppEvents.LogAppEvent("Game Start ");
    }

    protected override void Start() => Game_Start();

    public void Game_Start()
    {
        A.Answers.LevelStart("Plumora V(" + Ctx.Version + ")");
        // Has to come before the first GameAnalytics event, the progression start just below.
        A.GameAnalytics.Initialize();
        A.GameAnalytics.ProgressionEvent(ProgressionStatus.Start, "Game Start");
    }

    /// <summary>A merge reached breed <paramref name="id"/> for the first time.</summary>
    public void Interaction(int id) => ads.TevraSdk.instance?.LogScreen("Merged Bird Id " + id);

    /// <summary>
    /// Runs parallel to tutorialApp: one step id indexes both arrays, so their order and length
    /// must stay matched.
    /// </summary>
    [RunStatic] static readonly string[] tutorialDesign =
    {
        "Tutorial:Egg:Hand:Click:Event", "Tutorial:Bird:Hand:Click:Event",
        "Tutorial:Merging:Hand:Click:Event", "Tutorial:Scroll:Hand:Click:Event",
    };

    /// <summary>
    /// Sent exactly as written, to AppEvents and Answers alike. Trailing spaces are part of the
    /// names, so trimming one would start a differently named event.
    /// </summary>
    [RunStatic] static readonly string[] tutorialApp =
    {
        "Tutorial Egg Hand Click Event  ", "Tutorial Bird Hand Click Event",
        "Tutorial Merging Hand Click Event", "Tutorial Scroll Hand Click Event",
    };

    public void Tutorial(int id)
    {
        // Ids outside 0 to 3 are dropped silently. A fifth step needs an entry in both arrays and
        // a higher bound here.
        if (id < 0 || id > 3) return;
        A.GameAnalytics.DesignEvent(tutorialDesign[id]);
        A.AppEvents.LogAppEvent(tutorialApp[id]);
        A.Answers.CustomEvent(tutorialApp[id]);
    }

    public void Birds_Upgrade(int id, Money B_Amount)
    {
        // Breeds count from 0 in code and from 1 in the events: id 0 is reported as Bird_Number1.
        int n = id + 1;
        // Each amount's text and the breed's number are written once for the four events.
        string number = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The old price comes from the caller, while the new one is whatever the store answers now
        // for the same id.
        string before = Short(B_Amount), after = Short(K.Get_Bird_Purchase_Buy_Value(id));
        A.GameAnalytics.DesignEvent("Buy_Birds:Bird_Number", n);
        A.GameAnalytics.DesignEvent("Buy_Birds:Bird_Number" + number + " Before:Buy_Value " + before);
        A.GameAnalytics.DesignEvent("Buy_Birds:Bird_Number" + number + " After:Buy_Value " + after);
        A.AppEvents.LogAppEvent("Buy_Birds_Upgrade", n, new OrderedParameters
        {
            { "Buy_Birds Bird_Number ", n },
            { "Buy_Birds Bird_Number" + number + " Before Buy_Value ", before },
            { "Buy_Birds Bird_Number" + number + " After Buy_Value ", after },
        });
    }

    /// <summary>
    /// D1 to D4 and P1 to P4 share one order: old value, old price, new value, new price. D1 and D3
    /// are sent with a number beside them, whereas D2 and D4 get the price text appended to the
    /// name.
    /// </summary>
    sealed record UpgradeNames(string D1, string D2, string D3, string D4, string App, string P1, string P2, string P3, string P4);

    /// <summary>
    /// Row order must match the switch in Non_Birds_Upgrade: egg creation time, offline earning,
    /// auto merger, minimum creature.
    /// </summary>
    [RunStatic] static readonly UpgradeNames[] upgrades =
    {
        new("Egg_Appearing_Upgrade:Before :Buy_Egg_Creation_Time: ", "Egg_Appearing_Upgrade:Before :Buy_Egg_Creation_Buy_Price: ",
            "Egg_Appearing_Upgrade:After :Buy_Egg_Creation_Time: ", "Egg_Appearing_Upgrade:After :Buy_Egg_Creation_Buy_Price: ",
            "Egg_Appearing_Upgrade", "Before Buy_Egg_Creation_Time ", "Before Buy_Egg_Creation_Buy_Price ",
            "After Buy_Egg_Creation_Time ", "After Buy_Egg_Creation_Buy_Price "),
        new("Offline_Earning_Time_Upgrade:Before: Offline_Time: ", "Offline_Earning_Time_Upgrade:Before: Offline_Buy_Price: ",
            "Offline_Earning_Time_Upgrad:After: Offline_Time: ", "Offline_Earning_Time_Upgrad:After: Offline_Buy_Price: ",
            "Offline_Earning_Time_Upgrade", "Before Offline_Time ", "Before Offline_Buy_Price ",
            "After Offline_Time ", "After Offline_Buy_Price "),
        new("Auto_Merger_Upgrade:Before: Auto_Merger_Time: ", "Auto_Merger_Upgrade:Before: Auto_Merger_Buy_Price: ",
            "Auto_Merger_Upgrade:After: Auto_Merger_Time: ", "Auto_Merger_Upgrade:After: Auto_Merger_Buy_Price ",
            "Auto_Merger_Upgrade", "Before Auto_Merger_Time ", "Before Auto_Merger_Buy_Price ",
            "After Auto_Merger_Time ", "After Auto_Merger_Buy_Price "),
        new("Creature_in_the_Egg_Upgrade:Before: Creature_in_the_Egg_id: ", "Creature_in_the_Egg_Upgrade:Before: Creature_in_the_Buy_Price: ",
            "Creature_in_the_Egg_Upgrade:After: Creature_in_the_Egg_id: ", "Creature_in_the_Egg_Upgrade:After: Creature_in_the_Buy_Price: ",
            "Creature_in_the_Egg_Upgrade", "Before Creature_in_the_Egg_id ", "Before Creature_in_the_Buy_Price ",
            "After Creature_in_the_Egg_id ", "After Creature_in_the_Buy_Price "),
    };

    public void Non_Birds_Upgrade(int id, float Time, Money B_Amount)
    {
        if (id < 0 || id > 3) return;
        var names = upgrades[id];
        // Held as object so the parameter list receives the getter's own type; the design event
        // gets it converted to float.
        object afterValue;
        Money afterPrice;
        switch (id)
        {
            case 0: afterValue = K.Get_Egg_Creation_Time(); afterPrice = K.Get_Egg_Genetration_Buy_Value(); break;
            case 1: afterValue = K.Get_Offline_Earning_Seconds(); afterPrice = K.Get_Offline_Earning_Buy_Value(); break;
            case 2: afterValue = K.Get_Auto_Merger_Time(); afterPrice = K.Get_Auto_Merger_Buy_Value(); break;
            // Only id 3 arrives here, as the guard above has turned away everything else.
            default: afterValue = K.Get_Minimum_Creation(); afterPrice = K.Get_Minimum_Creature_Buy_Value(); break;
        }
        A.GameAnalytics.DesignEvent(names.D1, Time);
        A.GameAnalytics.DesignEvent(names.D2 + Short(B_Amount));
        A.GameAnalytics.DesignEvent(names.D3, Convert.ToSingle(afterValue, System.Globalization.CultureInfo.InvariantCulture));
        A.GameAnalytics.DesignEvent(names.D4 + Short(afterPrice));
        A.AppEvents.LogAppEvent(names.App, Time, new OrderedParameters
        {
            { names.P1, Time },
            { names.P2, Short(B_Amount) },
            { names.P3, afterValue },
            { names.P4, Short(afterPrice) },
        });
    }

    public void Level_Up(Money Level_Number)
    {
        int u = 1;
        // The highest unlocked floor wins, even above a locked one: with floors 0 and 2 unlocked,
        // u ends at 3. With none unlocked it stays 1.
        for (int i = 0; i <= 4; i++)
            if (K.Get_Tree_Floor_Lock_Status(i) == 1) u = i + 1;
        int L = Level_Number.ToInt();
        // Fetched before the first event, so a missing board save throws with nothing sent.
        var total = (Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.")).Get_Total_Money();
        A.GameAnalytics.ProgressionEvent(ProgressionStatus.Complete,
            "Unlocked Floor  " + u + "Level Completed ",
            Short(Level_Number) + "Total_Coins  " + Short(total));
        A.AppEvents.LogAppEvent("Level Completed  ", L, new OrderedParameters
        {
            { "Unlocked Floor  ", u },
            { "Total Income", Short(total) },
        });
        A.Answers.LevelEnd("Level Completed:  " + L, L);
    }

    // The short form of the amount itself: a price the purchase's subtraction rescaled (560 held as
    // 0.56K) still reads 560, as the shop showed it.
    static string Short(Money m) => new Money(m.value, m.moneyPrefix).ToString();

    public void Rate_Us(int id)
    {
        // Both answers are logged as completed and differ only in their text; any other id sends
        // nothing.
        switch (id)
        {
            case 0:
                A.GameAnalytics.ProgressionEvent(ProgressionStatus.Complete, "Rate : Yes ");
                A.Answers.LevelEnd("Rate : Yes  ");
                break;
            case 1:
                A.GameAnalytics.ProgressionEvent(ProgressionStatus.Complete, "Rate : No ");
                A.Answers.LevelEnd("Rate : No");
                break;
        }
    }
}
