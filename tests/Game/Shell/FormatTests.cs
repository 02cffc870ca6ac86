/*
 * Fixes the exact results of the text, number, time and random-draw helpers that tables and labels
 * rely on. Most tests are tables of input and expected output, where the odd rows hold the rules:
 * cut instead of round, and fall back to a set value on bad text. The clock and language tests
 * change shared state.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Shell;

public sealed class FormatTests : RuntimeFixture
{
    /// <summary>
    /// Each row runs three formatters with different thresholds: 99999 is still written out by the
    /// first but is already "99.9k" in the second. 1239999 gives 1.23M, where rounding would give
    /// 1.24M.
    /// </summary>
    [Theory]
    [InlineData("1234", "1234", "1234", "1,234")]
    [InlineData("99999", "99999", "99.9k", "99,999")]
    [InlineData("100000", "100.0K", "100k", "100,000")]
    [InlineData("1239999", "1.23M", "1.23m", "1,239K")]
    [InlineData("123456789", "123.4M", "123m", "123,456K")]
    [InlineData("999999999999999999", "999.9AA", "999aa", "999,999T")]
    [InlineData("null", "0", "0", "0")]
    public void Large_numbers_are_cut_and_never_rounded(string number, string upper, string lower, string grouped) =>
        Assert.Equal(
            (upper, lower, grouped),
            (NumberUtil.UnitFormat(number), NumberUtil.UnitFormat2(number), NumberUtil.UnitFormat1(number))
        );

    /// <summary>
    /// As 95 is 31 groups of three and two digits over, two digits stand before the point.
    /// </summary>
    [Fact]
    public void A_number_beyond_the_last_suffix_keeps_that_suffix() =>
        Assert.Equal("77.7BB", NumberUtil.UnitFormat(new string('7', 95)));

    /// <summary>
    /// Operands may be longer than a long can hold, as in the 22-digit division. Division keeps the
    /// whole part only, so 100 / 7 is 14 and 5 / 7 is 0.
    /// </summary>
    [Theory]
    [InlineData("999", '+', "1", "1000")]
    [InlineData("0", '+', "0", "0")]
    [InlineData("1000", '-', "1", "999")]
    [InlineData("5", '-', "5", "0")]
    [InlineData("100", '-', "199", "-99")]
    [InlineData("123456789", '*', "987654321", "121932631112635269")]
    [InlineData("100", '/', "7", "14")]
    [InlineData("5", '/', "7", "0")]
    [InlineData("1000000000000000000000", '/', "3", "333333333333333333333")]
    [InlineData("x", '/', "1", "1")]
    public void Long_numbers_are_worked_out_digit_for_digit(string a, char operation, string b, string result) =>
        Assert.Equal(
            result,
            operation switch
            {
                '+' => NumberUtil.GalaxyAdd(a, b),
                '-' => NumberUtil.GalaxySub(a, b),
                '*' => NumberUtil.GalaxyMut(a, b),
                _ => NumberUtil.GalaxyDiv(a, b),
            }
        );

    [Fact]
    public void A_sum_with_no_number_logs_it_and_keeps_the_first_operand()
    {
        Assert.Equal(("12", "12"), (NumberUtil.GalaxyAdd("12", "x"), NumberUtil.GalaxySub("12", "y")));
        Assert.Equal(
            ["Add Wrong Number: x", "Sub Wrong Number: y"],
            Runtime.Logs.TakeErrors().Select(error => error.Message)
        );
        // A zero divisor is a number, so it is not logged and passed over like the texts above but
        // throws.
        Assert.Throws<DivideByZeroException>(() => NumberUtil.GalaxyDiv("5", "0"));
    }

    /// <summary>
    /// Spaces around the number are accepted. 2147483648 is one more than an int can hold and reads
    /// as -1 like any other bad text.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("4.2", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("2147483648", -1)]
    public void Table_texts_that_are_no_whole_number_read_as_minus_one(string? text, int number) =>
        Assert.Equal(number, StringExt.Convert2Int(text));

    /// <summary>
    /// Underscore, hyphen and Chinese characters pass; the space and punctuation, Western or
    /// Chinese, do not.
    /// </summary>
    [Theory]
    [InlineData("Tony Two", true)]
    [InlineData("Boss!", true)]
    [InlineData("老大。", true)]
    [InlineData("Big_Al-99", false)]
    [InlineData("小胖子", false)]
    public void Names_with_spaces_or_punctuation_are_refused(string name, bool refused) =>
        Assert.Equal(refused, StringExt.IsSpecialChar(name));

    /// <summary>
    /// The parts are compared as numbers, so 10 beats 9 where text order would say otherwise. A
    /// version that runs out of parts first is the lower one, and an empty text equals "0".
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.3", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("", "0", 0)]
    public void Versions_compare_by_number(string a, string b, int order) =>
        Assert.Equal(order, NumberUtil.ComparerVersion(a, b));

    /// <summary>
    /// An empty text gives one zero, not an empty array. The full-width colon separates like the
    /// semicolon, and an empty, fractional or too large part keeps its place as -1.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0 })]
    [InlineData(" 1001：5 ", new[] { 1001, 5 })]
    [InlineData("1;;4.2;2147483648", new[] { 1, -1, -1, -1 })]
    public void Table_lists_mark_what_is_no_number(string text, int[] numbers) =>
        Assert.Equal(numbers, StringExt.Convert2IntArrayTwo(text));

    /// <summary>
    /// The minus sign does not count as a digit, or -123 would become "-,123".
    /// </summary>
    [Theory]
    [InlineData("-123", "-123")]
    [InlineData("-1234567", "-1,234,567")]
    [InlineData("1234.5678", "1,234.5678")]
    public void Money_is_grouped_before_the_point(string money, string grouped) =>
        Assert.Equal(grouped, StringExt.FormatMoney(money));

    /// <summary>
    /// The id returned belongs to the word met first in the text, so "zz ab" gives 3 though ab is
    /// listed earlier. Matching minds case, 0 means nothing was found, and the empty word in the
    /// list matches nothing.
    /// </summary>
    [Theory]
    [InlineData("xxabcdyy", "xx****yy", 7)]
    [InlineData("abcx", "***x", 7)]
    [InlineData("zz ab", "** **", 3)]
    [InlineData("AB z", "AB z", 0)]
    public void Listed_words_are_masked(string text, string masked, int firstId)
    {
        var filter = new WordFilter();
        filter.Load([(7, "ab"), (9, "abcd"), (3, "zz"), (4, "")]);
        Assert.Equal(new MaskWord(masked, firstId), filter.Mask(text, '*'));
    }

    [Fact]
    public void The_clock_runs_on_from_the_server_in_real_time_and_turns_the_day_at_midnight()
    {
        // A whole multiple of 86400 seconds, and so the start of a UTC day.
        const long Midnight = 1709856000;
        TimeTool.UpdateLocalTime(Midnight - 2);
        // A server time of zero is ignored; the clock stays two seconds before midnight, as the
        // date below shows.
        TimeTool.UpdateLocalTime(0);
        // With game time stopped, only real time can carry the clock over midnight.
        Time.Scale = 0;
        Assert.Equal((Midnight, 20240307), (TimeTool.GetGameRefreshTime(), TimeTool.GetNowYMD()));

        ((SimulatedClock)Runtime.Options.WallClock).Reset(by: TimeSpan.FromDays(30));
        // The wall clock has just jumped 30 days, yet after these frames the time is exactly
        // midnight, so it does not depend on the device's clock.
        Step(87);
        Assert.Equal(Midnight, TimeTool.GetTimeStamp());
        // Days are told apart by the calendar, not by 24-hour spans: one second earlier is already
        // a day away.
        Assert.False(TimeTool.IsToday(Midnight - 1));
        Assert.Equal(1, TimeTool.GetDaysApart(Midnight - 1));
    }

    [Fact]
    public void Durations_read_as_on_the_labels()
    {
        // 90061 seconds are 1 day, 1 hour, 1 minute and 1 second. The first format turns the day
        // into hours, giving 25, and the second drops the odd second.
        Assert.Equal("25:01:01", UIHelp.GetTimeFormatH(90061));
        Assert.Equal("1d 1h 1m", UIHelp.GetTimeFormatD(90061));
        Assert.Equal("-d -h -m", TimeTool.TimeFormat(-1));
        // 3725 seconds are 1 h 2 min 5 s, but this format shows minutes and seconds only and
        // leaves the hour out.
        Assert.Equal("02:05", TimeTool.TimeFormat2(3725));
    }

    [Fact]
    public void Short_durations_take_the_units_of_the_players_language()
    {
        const long Time = 2 * 86400 + 5 * 3600 + 7 * 60;
        // These texts are taken before the language changes, as each call uses the language of the
        // moment. The first two formats leave out the 7 minutes.
        var english = (TimeTool.TimeFormatDH(Time), ShopPrices.Remaining(Time), UICashBoost.FormatRemaining(Time));
        Loc.Language = Loc.Chinese;
        try
        {
            Assert.Equal(("2d 5h", "2d 5h ", "2d 5h 7m "), english);
            Assert.Equal(
                ("2天5小时", "2天 5小时 ", "2天 5小时 7分 "),
                (TimeTool.TimeFormatDH(Time), ShopPrices.Remaining(Time), UICashBoost.FormatRemaining(Time))
            );
        }
        finally
        {
            // The language is static and would otherwise stay Chinese for later tests, even when
            // an assertion fails.
            Loc.Language = Loc.English;
        }
    }

    [Fact]
    public void Draws_skip_what_has_no_weight_and_do_not_repeat()
    {
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal('c', NumberUtil.GetObjectByWeight([0, 0, 5], ['a', 'b', 'c']));
            // The draw returns entries of the first list, not positions. Two draws without repeats
            // must give both 7 and 9; with repeats, the weight of 90 against 1 would nearly always
            // give 9 twice.
            Assert.Equal([7, 9], UIHelp.RandomIndex([7, 8, 9], [1, 0, 90], 2, repeat: false).Order());
        }
        Assert.Equal(-1, UIHelp.RandomIndex(-1, [new RewardWeight(5, Weight: 0)]));
    }
}
