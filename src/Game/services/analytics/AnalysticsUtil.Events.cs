/*
 * Turns moments of play, such as a bank robbery, a guide step or an opened ad link, into named
 * analytics events. Builders read stage and seconds live from AnalyticsPlayState, fill _dictParams
 * and end in SendEventWithLocalParams, which caches the event while Init has not run. Game start
 * and end work as a pair through SetTimeStart and GetTimeEnd: the start sets a mark and the end
 * measures from it; the bank events in between read the same bankStart. The key game_time
 * therefore holds elapsed seconds in game_end, bank_stage and bank_fail, but total play time in
 * the other events that carry it.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Analytics;

// The play events: each builder takes its derived values first, then clears the shared map, adds its
// parameters in the order the analytics services expect and sends it to the main service.
public static partial class AnalysticsUtil
{
    /// <summary>
    /// The position is the type CollectSyrup takes, so reordering the names changes which event a
    /// caller sends.
    /// </summary>
    private static readonly string[] _syrupEvents = { "syrup_sold", "join_sy", "exit_sy", "make_1s" };

    private static int _stage => AnalyticsPlayState.stage;

    private static int _time => AnalyticsPlayState.time;

    /// <summary>"game_start": an idle cycle (isIdle) or a bank robbery begins.</summary>
    public static void CollectMixGameStart(bool isIdle)
    {
        // Bank id 3 gives 73; with no bank running the value is -1.
        int gameName = GetGameName();
        // An idle cycle already under way keeps its old mark here, yet the event below still goes
        // out.
        SetTimeStart(isIdle);
        // Dictionary.Add throws on a key already present, and the previous event usually leaves
        // game_stage behind, so the map must be emptied first.
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("game_name", gameName);
        SendEventWithLocalParams("game_start");
    }

    /// <summary>The world's form: 1 for an idle cycle.</summary>
    public static void CollectMixGameStart(int isIdle) => CollectMixGameStart(isIdle != 0);

    /// <summary>"game_end" with the cycle's or robbery's seconds and the caller's fail value.</summary>
    public static void CollectMixGameEnd(bool isIdle, int fail)
    {
        int gameName = GetGameName();
        // Reading the time also ends an idle cycle by zeroing its mark, so it must happen once per
        // event: 130 town seconds with a mark of 100 give 30, and a second read would give 130.
        // For a robbery it only subtracts bankStart.
        int seconds = GetTimeEnd(isIdle);
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("game_name", gameName);
        _dictParams.Add("game_time", seconds);
        // The cast boxes the enum as a long, while the other numbers in this map are boxed as int.
        _dictParams.Add("net_state", (long)Application.internetReachability);
        _dictParams.Add("fail", fail);
        SendEventWithLocalParams("game_end");
    }

    /// <summary>The world's form: 1 for an idle cycle.</summary>
    public static void CollectMixGameEnd(int isIdle, int fail) => CollectMixGameEnd(isIdle != 0, fail);

    /// <summary>
    /// Name and state go out as the caller's plain numbers; game_time is the total play time, not
    /// the length of the guide step.
    /// </summary>
    public static void CollectGuideEvent(int name, int state)
    {
        int gameName = GetGameName();
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("game_name", gameName);
        _dictParams.Add("tm_event_name", name);
        _dictParams.Add("tm_event_state", state);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("guide_event");
    }

    /// <summary>"ui_display": show 0 when a window is shown, 1 when the player leaves it by its button.</summary>
    public static void CollectUIEvent(int show, string name, string type)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("ui_show", show);
        _dictParams.Add("ui_name", name);
        _dictParams.Add("house_name", type);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("ui_display");
    }

    /// <summary>
    /// The type argument travels under house_name, the key that window, money and thief events also
    /// use.
    /// </summary>
    public static void CollectBoxEvent(int auto, int amount, string type)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("box_auto", auto);
        _dictParams.Add("box_amount", amount);
        _dictParams.Add("house_name", type);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("box_event");
    }

    public static void CollectBuildEvent(string id)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("building_id", id);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("building_stage");
    }

    /// <summary>
    /// Shares the key ability_type with the lorry and porter events, so a type number has meaning
    /// only together with the event name.
    /// </summary>
    public static void CollectPlayerSkillEvent(int type, int level)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("ability_type", type);
        _dictParams.Add("player_stage", level);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("player_ability");
    }

    /// <summary>
    /// The level goes under lorry_stage, while game_stage still holds the stage of the game.
    /// </summary>
    public static void CollectLorrySkillEvent(int type, int level)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("ability_type", type);
        _dictParams.Add("lorry_stage", level);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("lorry_ability");
    }

    /// <summary>
    /// Carries no game_time, unlike the thief event; the id is sent as house_name.
    /// </summary>
    public static void CollectPickMoneyEvent(string id, int count)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("house_name", id);
        _dictParams.Add("money_count", count);
        SendEventWithLocalParams("pick_money");
    }

    /// <summary>
    /// Here name fills house_name and the numeric id fills things_name, so things_name holds an
    /// int.
    /// </summary>
    public static void CollectThiefEvent(string name, int id)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("house_name", name);
        _dictParams.Add("things_name", id);
        _dictParams.Add("game_time", _time);
        SendEventWithLocalParams("thief_things");
    }

    /// <summary>"porter_ability": type 0 hired count, 1 capacity grade, 2 speed grade.</summary>
    public static void CollectPorter(int type, int stage)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("ability_type", type);
        _dictParams.Add("porter_stage", stage);
        SendEventWithLocalParams("porter_ability");
    }

    /// <summary>
    /// The argument goes under sales_stage and is separate from the game's own _stage.
    /// </summary>
    public static void CollectSales(int stage)
    {
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("sales_stage", stage);
        SendEventWithLocalParams("sales_ability");
    }

    /// <summary>Types 0 to 3: "syrup_sold", "join_sy", "exit_sy", "make_1s"; any other type sends nothing.</summary>
    public static void CollectSyrup(int type)
    {
        // Returning before Clear leaves the map, and so lastParams, as the previous event filled
        // it.
        if (type < 0 || type >= _syrupEvents.Length) return;
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        SendEventWithLocalParams(_syrupEvents[type]);
    }

    /// <summary>
    /// Sends only the source, without game_stage or game_time.
    /// </summary>
    public static void CollectFbDeepLink(string url)
    {
        // The text is formatted before CLog checks its switch; a null url shows as empty text.
        CLog.Log(string.Format("FROM_AD {0} ", url));
        _dictParams.Clear();
        _dictParams.Add("source", url);
        SendEventWithLocalParams("from_ad");
    }

    /// <summary>
    /// Has the same single parameter as from_ad, so only the event name tells the two origins
    /// apart.
    /// </summary>
    public static void CollectMoxCross(string url)
    {
        _dictParams.Clear();
        _dictParams.Add("source", url);
        SendEventWithLocalParams("from_moxbrae");
    }

    /// <summary>
    /// The caller counts the tries; cntTry goes out unchanged as cnt_tjdl and is left out of the
    /// log text.
    /// </summary>
    public static void CollectTenjinDeepLink(string adNetwork, string campaignName, int cntTry)
    {
        CLog.Log(string.Format("FROM_TJ {0} {1}", adNetwork, campaignName));
        _dictParams.Clear();
        _dictParams.Add("ad_network", adNetwork);
        _dictParams.Add("campaign_name", campaignName);
        _dictParams.Add("cnt_tjdl", cntTry);
        SendEventWithLocalParams("from_tenjin");
    }

    /// <summary>"bank_stage": the thief enters (op_type 0) or leaves (1) a shelf's area.</summary>
    public static void CollectBankThiefEvent(string shelfName, int shelfMoney, bool isEnter)
    {
        int gameName = GetGameName();
        // Total play time 500 with bankStart 455 gives 45. Reading does not move the mark, so one
        // robbery can send this event many times.
        int seconds = _time - AnalyticsPlayState.bankStart;
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("game_name", gameName);
        _dictParams.Add("game_time", seconds);
        _dictParams.Add("shelf_name", shelfName);
        _dictParams.Add("shelf_money", shelfMoney);
        _dictParams.Add("op_type", isEnter ? 0 : 1);
        SendEventWithLocalParams("bank_stage");
    }

    /// <summary>"bank_fail": fail_type 0 when the time ran out, 1 when a guard or obstacle line caught the thief.</summary>
    public static void CollectBankThiefFailEvent(int failType, string failName)
    {
        int gameName = GetGameName();
        // Needs CollectMixGameStart(false) to have run for this robbery; otherwise the seconds
        // count from an earlier mark.
        int seconds = _time - AnalyticsPlayState.bankStart;
        _dictParams.Clear();
        _dictParams.Add("game_stage", _stage);
        _dictParams.Add("game_name", gameName);
        _dictParams.Add("game_time", seconds);
        _dictParams.Add("fail_type", failType);
        _dictParams.Add("obstacles_name", failName);
        SendEventWithLocalParams("bank_fail");
    }
}
