/*
 * Supplies the game's fixed texts as static properties, where the Chinese literal is both the
 * lookup key and the fallback wording. A property with a literal passes it through _ to
 * LangueModel's code table on each read, so nothing is cached here and the result follows what
 * LangueModel.Init has loaded. Matching is exact: changing one character, punctuation mark or tag
 * of a literal means changing the same key in the language files. Placeholders and markup come
 * back as they are.
 */
namespace ThiefTown.Game.Foundation.Langue;

/// <summary>
/// The fixed texts of the code, each translated by its Chinese source wording. Retired entries are
/// empty in every language.
/// </summary>
public static class GameText
{
    /// <summary>The translation of a code text, or the text itself when the table has none.</summary>
    public static string _(string text) => LangueModel.inst.TransCodeText(text);

    /// <summary>
    /// Searches the template table instead of the code table, so an entry loaded for _ is not found
    /// here; a miss returns the text unchanged.
    /// </summary>
    public static string __(string text) => LangueModel.inst.TransTemplateText(text);

    public static string TIPS_0 => _("厉害啦！");
    public static string TIPS_1 => _("真棒！");
    public static string TIPS_2 => _("不错！");
    /// <summary>
    /// {0} stays in the returned text for the caller to fill; formatted with 5, the source wording
    /// reads 第5关解锁. A translation has to keep the placeholder or the number is lost.
    /// </summary>
    public static string TIPS_3 => _("第{0}关解锁");
    /// <summary>
    /// A retired entry returns a constant and skips the lookup, so adding a line to a language file
    /// cannot bring it back.
    /// </summary>
    public static string TIPS_4 => "";
    public static string TIPS_5 => "";
    public static string TIPS_6 => "";
    public static string TIPS_7 => "";
    public static string TIPS_8 => "";
    public static string TIPS_9 => "";
    public static string TIPS_10 => "";
    public static string TIPS_11 => "";
    public static string TIPS_12 => "";
    public static string TIPS_13 => "";
    public static string TIPS_14 => "";
    public static string TIPS_15 => "";
    public static string TIPS_16 => "";
    public static string TIPS_17 => "";
    public static string TIPS_18 => "";
    public static string TIPS_19 => "";
    public static string TIPS_20 => "";
    public static string TIPS_21 => "";
    public static string TIPS_22 => _("当前网络不可用，请检查后重试。");
    public static string TIPS_23 => "";
    public static string TIPS_25 => "";
    public static string TIPS_26 => "";
    public static string TIPS_27 => "";
    public static string TIPS_28 => "";
    public static string TIPS_29 => "";
    public static string TIPS_30 => "";
    public static string TIPS_31 => "";
    public static string TIPS_32 => "";
    public static string TIPS_33 => "";
    public static string TIPS_34 => "";
    public static string TIPS_35 => "";
    public static string TIPS_36 => "";
    public static string TIPS_37 => "";
    public static string TIPS_38 => "";
    public static string TIPS_39 => "";
    public static string TIPS_40 => "";
    public static string TIPS_41 => "";
    public static string TIPS_42 => "";
    public static string TIPS_43 => "";
    public static string TIPS_44 => "";
    public static string TIPS_45 => "";
    public static string TIPS_46 => "";
    public static string TIPS_47 => "";
    public static string TIPS_48 => "";
    public static string TIPS_49 => "";
    public static string TIPS_50 => "";
    public static string TIPS_51 => "";
    public static string TIPS_52 => "";
    public static string TIPS_53 => "";
    public static string TIPS_54 => "";
    public static string TIPS_55 => "";
    public static string TIPS_61 => "";
    public static string TIPS_62 => "";
    public static string TIPS_63 => "";
    public static string TIPS_64 => "";
    public static string TIPS_65 => "";
    public static string TIPS_66 => "";
    public static string TIPS_67 => "";
    public static string TIPS_68 => "";
    public static string TIPS_69 => "";
    public static string TIPS_70 => "";
    public static string TIPS_71 => "";
    public static string TIPS_72 => "";
    public static string TIPS_73 => "";
    public static string TIPS_74 => "";
    public static string TIPS_77 => "";
    public static string TIPS_78 => "";
    public static string TIPS_79 => "";
    public static string TIPS_80 => "";
    public static string TIPS_81 => "";
    public static string TIPS_82 => "";
    public static string STORE_TEXT_1 => "";
    public static string STORE_TEXT_2 => "";
    public static string STORE_TEXT_3 => "";
    public static string STORE_TEXT_4 => "";
    public static string COMMON_1 => "";
    /// <summary>
    /// The 3 is plain wording, not a placeholder: another hold time needs a new literal here and a
    /// new key in the language files, as for UI_2.
    /// </summary>
    public static string COMMON_2 => _("长按3秒退出游戏");
    public static string COMMON_7 => "";
    public static string COMMON_15 => "";
    public static string COMMON_16 => "";
    public static string TIME_0 => "";
    public static string TIME_1 => "";
    public static string TIME_2 => "";
    public static string NOTIFY_0 => "";
    public static string UI_0 => _("点击开始游戏");
    public static string UI_1 => _("重置游戏");
    public static string UI_2 => _("（长按3秒）");
    public static string UI_3 => _("（重置完毕）");
    /// <summary>
    /// The tags belong to the key, and a translation replaces the whole string, so it must bring
    /// its own line break and size tags.
    /// </summary>
    public static string UI_4 => _("小偷小镇[br][/br][size=40]偷遍全城[/size]");
    public static string UI_5 => _("当前无可播放视频，请检查网络后重试。");
    public static string UI_6 => _("用时[color=#FFFF00]{0}[/color]秒");
    /// <summary>
    /// The percent sign is in the text, so the value for {0} is the bare number: 85 shows as 85%.
    /// </summary>
    public static string UI_7 => _("超越[color=#00FF00]{0}%[/color]的玩家！");
    public static string UI_8 => _("小镇大盗[br][/br][size=24](第{0}关)[/size]");
    /// <summary>
    /// Looked up as a whole under its own key, so translations of UI_6 and UI_7 do not carry over;
    /// {0} is the seconds and {1} the percentage.
    /// </summary>
    public static string UI_9 => _("用时[color=#FFFF00]{0}[/color]秒,[br][/br]超越[color=#00FF00]{1}%[/color]的玩家！");
    public static string UI_10 => _("关卡{0}[br][/br]完成！");
    public static string UI_11 => _("金币不足，前往游戏赚取更多金币吧！");
    public static string UI_12 => _("解锁[br][/br][size=24](第{0}关)[/size]");
}
