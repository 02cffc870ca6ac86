using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Arena;

/// <summary>What the arena keeps in the save: the day's tickets and whether the master rank was reached.</summary>
public sealed class ArenaSave : SavePart
{
    [JsonPropertyOrder(87)]
    public int ArenaTicket { get; set; }

    [JsonPropertyOrder(88)]
    public int ArenaAddTicket { get; set; }

    [JsonPropertyOrder(89)]
    public long ArenaTicketRefreshTime { get; set; }

    [JsonPropertyOrder(90)]
    public long ArenaAddTicketRefreshTime { get; set; }

    [JsonPropertyOrder(91)]
    public bool ArenaHasEnterMaster { get; set; }
}
