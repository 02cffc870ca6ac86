namespace RacketRoad.Game.Features.Recruiting;

/// <summary>A timed treasure box.</summary>
/// <param name="OpenStamp">From when it opens for free; 0 while it waits behind another box.</param>
/// <param name="BoxTime">Its full opening time in seconds.</param>
/// <param name="IsVip">The running timer was already shortened by the VIP factor.</param>
public record struct StageBox(int OpenStamp, int BoxTime, bool IsVip);
