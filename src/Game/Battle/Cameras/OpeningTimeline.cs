using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Audio;
using RacketRoad.Game.Battle.Kinds.Stages;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>A short film with its own camera, played after a stage that unlocks something.</summary>
public sealed class OpeningTimeline(TimelineDirector timeline, Node cam) : Component
{
    public AudioSource? Audio { get; init; }
    public AudioSource? Bgm { get; init; }

    public void PlayTimeLine()
    {
        cam.SetActive(true);
        timeline.Enabled = true;
    }

    public void Rest()
    {
        timeline.Enabled = false;
        cam.SetActive(false);
    }

    /// <summary>The film's closing signal.</summary>
    public void OpenAwardUI() => StageEnding.ShowVictory();

    protected override void OnStart()
    {
        var player = GameDataMgr.Instance.PlayerData;
        Bgm?.Enabled = player.IsBgmOn;
        Audio?.Enabled = player.IsSoundOn;
    }
}
