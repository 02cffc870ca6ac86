namespace RacketRoad.Game.Features.Heroes;

/// <summary>The bag of units that are not on the convoy.</summary>
public static class UIBagLayer
{
    public static OpenBag? Shown => null;

    public sealed class OpenBag
    {
        public bool Covers(Vector2 point) => false;

        public void Carry(SoldierData? unit) { }

        public int CardAt(Vector2 point) => -1;
    }
}
