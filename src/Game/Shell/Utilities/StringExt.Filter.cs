/*
 * Static access to one shared WordFilter. InitMaskWord has to run before the checks, because a
 * filter with no words loaded matches nothing and returns each text unmasked.
 */
using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

public static partial class StringExt
{
    private static WordFilter Filter => Runtime.Get<WordFilter>();

    /// <summary>Fills the filter from the table of forbidden words.</summary>
    public static void InitMaskWord() =>
        Filter.Load(EntityData_MaskWordCfgMgr.Instance.Rows.Select(row => (row.ID, row.Text)));

    /// <summary>
    /// Tests only for a word starting exactly at beginIndex; 0 means none does.
    /// </summary>
    public static int CheckSensitiveWord(string text, int beginIndex, MatchMode mode) =>
        Filter.Match(text, beginIndex, mode).Length;

    public static string[] GetSensitiveWordList(string text) => [.. Filter.Find(text).Select(word => word.Text)];

    public static MaskWord ReplaceSensitiveWord(string text, char replaceChar = '*') => Filter.Mask(text, replaceChar);
}
