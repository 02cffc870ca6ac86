using System.Text.Json.Serialization;

namespace RacketRoad.Game.Data.Save;

/// <summary>
/// All of the player's progress that lives on the device: the player's own, and beside it the part of each feature
/// that registered one (<see cref="SavePart"/>). Times are Unix seconds. A property is stored under its name with
/// underscores between the words (see <see cref="SaveJson"/>) at the place its order gives, so renaming or reordering
/// one changes the file format; a new one takes the next number after the highest in use.
/// </summary>
public sealed class SaveData
{
    private readonly Dictionary<Type, SavePart> parts = [];

    /// <summary>A record with the defaults, and an empty part for each that the current game registered.</summary>
    public SaveData()
        : this(SaveParts.Instance.Kinds) { }

    /// <summary>A record with the defaults and an empty part of each kind.</summary>
    public SaveData(IEnumerable<SaveParts.Kind> kinds)
    {
        Kinds = [.. kinds];
        foreach (var kind in Kinds)
            parts[kind.Type] = kind.Create();
    }

    /// <summary>The kinds of part that this record holds, in their order.</summary>
    internal IReadOnlyList<SaveParts.Kind> Kinds { get; }

    /// <summary>Adds a feature's part to every record made after it: call it from the feature's registration.</summary>
    /// <param name="loaded">Runs once the stored record is read and sound, before anything else uses it.</param>
    public static void Register<T>(Action<T>? loaded = null)
        where T : SavePart, new() => SaveParts.Instance.Add(loaded);

    /// <summary>A feature's part of the record.</summary>
    /// <exception cref="InvalidOperationException">The feature did not register it.</exception>
    public T Part<T>()
        where T : SavePart =>
        parts.TryGetValue(typeof(T), out var part)
            ? (T)part
            : throw new InvalidOperationException($"{typeof(T).Name} is not registered with the save.");

    internal SavePart Part(SaveParts.Kind kind) => parts[kind.Type];

    /// <summary>Where the text form keeps each property, worked out at the first read or write.</summary>
    internal SaveJson.Layout? Layout { get; set; }

    [JsonPropertyName("EXP")]
    [JsonPropertyOrder(1)]
    public int Exp { get; set; }

    // Cash, Gem and Badge (honour) only mirror ItemList, for whoever reads a save by eye.
    [JsonPropertyOrder(2)]
    public long Cash { get; set; }

    [JsonPropertyOrder(3)]
    public long Gem { get; set; }

    [JsonPropertyOrder(4)]
    public long PlayerLevel { get; set; } = 1;

    [JsonPropertyOrder(5)]
    public long Badge { get; set; }

    [JsonPropertyOrder(6)]
    public long Potion { get; set; }

    [JsonPropertyOrder(7)]
    public List<int> PlayerLevelReward { get; set; } = [];

    [JsonPropertyOrder(8)]
    public bool MusicSwitch { get; set; } = true;

    [JsonPropertyName("SFX_Switch")]
    [JsonPropertyOrder(9)]
    public bool SfxSwitch { get; set; } = true;

    [JsonPropertyOrder(10)]
    public bool EffectSwitch { get; set; } = true;

    [JsonPropertyOrder(11)]
    public bool NoticeSwitch { get; set; } = true;

    [JsonPropertyOrder(12)]
    public bool ShakeSwitch { get; set; } = true;

    // The two bags and the two truck lists predate the unit pool; only the migration reads them.
    [JsonPropertyOrder(19)]
    public List<SoldierData> SoldierBag { get; set; } = [];

    [JsonPropertyOrder(20)]
    public List<SoldierData> HeroBag { get; set; } = [];

    [JsonPropertyOrder(22)]
    public List<SoldierData> MemberCarSoldier { get; set; } = [];

    [JsonPropertyOrder(23)]
    public List<SoldierData> MemberCarHero { get; set; } = [];

    /// <summary>The current stage, not the player level.</summary>
    [JsonPropertyOrder(24)]
    public int Level { get; set; } = 1;

    [JsonPropertyOrder(25)]
    public int DrawSoldierTimes { get; set; }

    [JsonPropertyOrder(26)]
    public int DrawSoldierLucky { get; set; }

    [JsonPropertyOrder(27)]
    public bool AutoBattle { get; set; }

    [JsonPropertyOrder(28)]
    public int Speedup { get; set; } = 1;

    /// <summary>When the idle reward was last collected.</summary>
    [JsonPropertyOrder(32)]
    public long OfflineClaimPoint { get; set; }

    [JsonPropertyOrder(44)]
    public long OfflineStamp { get; set; }

    [JsonPropertyOrder(50)]
    public List<int> UnlockSoldiers { get; set; } = [];

    [JsonPropertyOrder(51)]
    public List<int> UnlockHeroesNew { get; set; } = [];

    [JsonPropertyOrder(52)]
    public KeyValuePair<int, int> LastUnlockSoldier { get; set; }

    [DamagedIfNull]
    [JsonPropertyOrder(53)]
    public Dictionary<int, KCSaveState> ItemList { get; set; } = [];

    [JsonPropertyOrder(66)]
    public short LastSoldierDrawLevel { get; set; }

    /// <summary>The unit pool: every owned hero and soldier by uid.</summary>
    [DamagedIfNull]
    [JsonPropertyOrder(74)]
    public Dictionary<int, SoldierData> AllGetUnits { get; set; } = [];

    [DamagedIfNull]
    [JsonPropertyOrder(75)]
    public FormationState FirstFormation { get; set; } = new();

    [DamagedIfNull]
    [JsonPropertyOrder(76)]
    public FormationState SecondFormation { get; set; } = new();

    /// <summary>1 after a hero, 2 after a soldier went to the bag for want of a slot; 0 once seen.</summary>
    [JsonPropertyOrder(77)]
    public int NewUnitInBag { get; set; }

    [JsonPropertyOrder(78)]
    public int CurFormation { get; set; }

    [JsonPropertyName("UID")]
    [JsonPropertyOrder(82)]
    public string? Uid { get; set; }

    [JsonPropertyName("Local_ID")]
    [JsonPropertyOrder(83)]
    public string? LocalId { get; set; }

    [JsonPropertyName("Third_ID")]
    [JsonPropertyOrder(84)]
    public string? ThirdId { get; set; }

    [JsonPropertyOrder(85)]
    public string PlatformType { get; set; } = "guest";

    [JsonPropertyOrder(86)]
    public Dictionary<int, long> RoyalPkgRecord { get; set; } = [];

    [JsonPropertyOrder(92)]
    public Dictionary<int, int> ResourceMapFinishCount { get; set; } = [];

    [JsonPropertyOrder(93)]
    public long ResourceCopyStartTime { get; set; }

    [JsonPropertyName("Resource_Copy_Map_DifficultLevel")]
    [JsonPropertyOrder(94)]
    public int ResourceCopyMapDifficultLevel { get; set; }

    [JsonPropertyOrder(95)]
    public bool ResourceIsTodayPlayed { get; set; }

    [JsonPropertyOrder(101)]
    public List<RecordData> PurchaseList { get; set; } = [];

    /// <summary>The score of the enemy convoys' dynamic difficulty.</summary>
    [JsonPropertyOrder(110)]
    public int StageSource { get; set; }

    [JsonPropertyOrder(111)]
    public int StageSourceContinuousChange { get; set; }

    [JsonPropertyName("Stage_Pay_Money_record")]
    [JsonPropertyOrder(112)]
    public Dictionary<int, int> StagePayMoneyRecord { get; set; } = [];

    /// <summary>By soldier id, the highest level whose merge effect was already shown.</summary>
    [JsonPropertyOrder(118)]
    public Dictionary<int, int> SoldierMergeEffect { get; set; } = [];
}
