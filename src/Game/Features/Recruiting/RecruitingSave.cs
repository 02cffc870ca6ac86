/*
 * Holds recruiting's part of the save as plain properties for System.Text.Json. A key missing from
 * a stored save leaves the initial value below in place, so each default must also suit an older
 * save. The order numbers affect only how the part is written; reading goes by name.
 */
using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Recruiting;

/// <summary>What recruiting keeps in the save: the tavern's counters and promises, and the box slots.</summary>
public sealed class RecruitingSave : SavePart
{
    /// <summary>The tavern's progress chests opened in the current cycle.</summary>
    [JsonPropertyName("DrawHero_Box")]
    [JsonPropertyOrder(15)]
    public List<int> DrawHeroBox { get; set; } = [];

    /// <summary>Tavern experience.</summary>
    [JsonPropertyName("DrawHero_Times")]
    [JsonPropertyOrder(16)]
    public int DrawHeroTimes { get; set; }

    /// <summary>
    /// With no explicit JSON name, the key follows the property name, so renaming this or the
    /// others like it loses the stored value.
    /// </summary>
    [JsonPropertyOrder(17)]
    public long EnterTavernTime { get; set; }

    [JsonPropertyOrder(18)]
    public List<TavernSpecialSoldier> TenCardSpecialSoldier { get; set; } = [];

    /// <summary>
    /// The fixed JSON name lets the property be renamed without touching saves.
    /// </summary>
    [JsonPropertyName("Tavern_Guarantee_ten")]
    [JsonPropertyOrder(45)]
    public int TavernGuaranteeTen { get; set; }

    [JsonPropertyOrder(46)]
    public int TavernDefaultBonus { get; set; }

    [JsonPropertyOrder(47)]
    public int TavernActiveBonus { get; set; }

    [JsonPropertyName("Tavern_Active_ID")]
    [JsonPropertyOrder(48)]
    public int TavernActiveId { get; set; }

    [JsonPropertyOrder(54)]
    public StageBox HeroStageBox { get; set; }

    [JsonPropertyOrder(55)]
    public StageBox SoldierStageBox { get; set; }

    [JsonPropertyOrder(56)]
    public List<StageBox> HeroStageBoxList { get; set; } = [];

    [JsonPropertyOrder(57)]
    public List<StageBox> SoldierStageBoxList { get; set; } = [];

    [JsonPropertyOrder(64)]
    public StageBoxAd HeroStageBoxAd { get; set; }

    [JsonPropertyOrder(65)]
    public StageBoxAd SoldierStageBoxAd { get; set; }

    /// <summary>
    /// Starts true, so a new save, or one without this key, counts as not having drawn a hero yet.
    /// </summary>
    [JsonPropertyOrder(67)]
    public bool FirstDrawHero { get; set; } = true;
}
