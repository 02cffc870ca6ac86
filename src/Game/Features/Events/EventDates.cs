using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Events;

/// <summary>How the events write the days on which they run.</summary>
public static class EventDates
{
    /// <summary>
    /// The UTC date of a stamp in the short form of the game's language. The game carries no culture data of the
    /// device's, whose short form would be the same month-first one in every language.
    /// </summary>
    public static string Short(long stamp) =>
        TimeTool.ConvertDateTimeUTC(stamp).ToString(Loc.Get(Texts.Events.ShortDate), CultureInfo.InvariantCulture);
}
