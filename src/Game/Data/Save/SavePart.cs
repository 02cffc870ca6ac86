namespace RacketRoad.Game.Data.Save;

/// <summary>
/// What one feature keeps in the save record. Its properties are stored beside the record's own, each under its name
/// with underscores between the words and at the place in the record that its <c>JsonPropertyOrder</c> gives, so that
/// moving a property between the record and a part changes nothing on the disk. A feature registers its part with
/// <see cref="SaveData.Register{T}"/> at start.
/// </summary>
public abstract class SavePart;
