namespace RacketRoad.Game.Battle.Views;

/// <summary>A view that the simulation's animation requests can drive, by name hash.</summary>
public interface IAnimatorPlayer
{
    void PlayAnim(int paramerId);

    void StopAnim(int paramerId);

    void SetSpeed(float speed);
}
