using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Cards;

/// <summary>
/// What an officer may do to a member from the member's card; a smaller job number is a higher job. A viewer
/// without a job of its own, or not above the member, gets no menu at all.
/// </summary>
public readonly record struct UnionMenu(bool Shown, bool PromotePresident, bool Promotion, bool Demotion, bool Kick)
{
    public static UnionMenu Of(GuildJob? viewer, GuildJob member) =>
        viewer is not { } m || m == GuildJob.None || member == GuildJob.None || m >= member
            ? default
            : new(
                true,
                m == GuildJob.Chairman && member == GuildJob.ViceChairman,
                member - m != 1,
                member <= GuildJob.Presbyter,
                member == GuildJob.Member
            );
}
