/*
 * Shows the player's switches and the buttons for language, feedback and the two web pages. Switch
 * builds a complete row with its own listener, so a change goes straight to the player data and
 * there is no step for saving or cancelling. The buttons are wired in OnInit through Wire, which
 * adds the log entry to each action. OnShow then hides the page buttons that have no address.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Options;

/// <summary>The switches, the language and the ways to reach us.</summary>
public sealed class UISetting : UIPanel
{
    private Button BtnClose = null!,
        BtnFeedback = null!,
        BtnLanguage = null!,
        BtnCommunity = null!,
        BtnSocial = null!;

    /// <summary>
    /// Looked up on each use, so the switches read and write the player data of the moment and hold
    /// no copy.
    /// </summary>
    private static PlayerDataInfo Player => GameDataMgr.Instance.PlayerData;

    /// <summary>
    /// The rows read their starting values while the dialog is being built. Whether the device can
    /// notify or vibrate is also settled here, as that decides if a row gets its extra note.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UISetting.Title,
            out BtnClose,
            Kit.Panel(
                Surface.Well,
                Switch("Music", "music", () => Player.IsBgmOn, SetMusic),
                Switch("Sfx", "sound", () => Player.IsSoundOn, on => Player.IsSoundOn = on),
                Switch("Fx", "effect", () => Player.IsEffectOn, on => Player.IsEffectOn = on),
                Switch(
                    "Notification",
                    "notify",
                    () => Player.IsNotificateOn,
                    on => Player.IsNotificateOn = on,
                    unheeded: PlatformServices.Instance.CanNotify ? null : Texts.UISetting.NoNotices
                ),
                Switch(
                    "Vibration",
                    "vibrate",
                    () => Player.IsVibrateOn,
                    on => Player.IsVibrateOn = on,
                    unheeded: PlatformServices.Instance.CanVibrate ? null : Texts.UISetting.NoVibration
                )
            ),
            Kit.Grid(
                columns: 2,
                cellWidth: 400,
                cellHeight: 112,
                Kit.Button(ButtonStyle.Confirm, Texts.UISetting.Language, out BtnLanguage),
                Kit.Button(ButtonStyle.Neutral, Texts.UISetting.Feedback, out BtnFeedback),
                Kit.Button(ButtonStyle.Neutral, Texts.UISetting.Community, out BtnCommunity),
                Kit.Button(ButtonStyle.Neutral, Texts.UISetting.Social, out BtnSocial)
            ),
            Kit.Literal($"V{NativeSupport.Instance.GetClientVersion()}", TextStyles.Note)
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        // A tap beside the dialog closes it just like the button.
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        Wire(BtnFeedback, "feedback", () => NativeSupport.Instance.WriteToUs());
        Wire(BtnLanguage, "language", () => Panels.OpenPanel<UILanguage>());
        Wire(BtnCommunity, "community", () => OpenPage(PlatformServices.Instance.CommunityPageUrl));
        Wire(BtnSocial, "social", () => OpenPage(PlatformServices.Instance.SocialPageUrl));
    }

    // A build without a community or news page offers no button that would lead nowhere.
    protected override void OnShow()
    {
        BtnCommunity.Node.SetActive(PlatformServices.Instance.CommunityPageUrl is not null);
        BtnSocial.Node.SetActive(PlatformServices.Instance.SocialPageUrl is not null);
    }

    /// <summary>
    /// A missing address is ignored, as the platform may have no such page.
    /// </summary>
    private static void OpenPage(string? url)
    {
        if (url is not null)
            App.Instance.OpenUrl(url);
    }

    private static void Report(string entrance) => ZetSdk.LogEvent("settingClick", ("entrance", entrance));

    /// <summary>
    /// The two delegates are joined into one and run in order, the action first and the report
    /// after it. An exception in the action would therefore keep the report from being sent.
    /// </summary>
    private static void Wire(Button button, string entrance, Action action) =>
        UIHelp.OnBtnClick(button, action + (() => Report(entrance)));

    /// <summary>
    /// Storing the flag does not change music that is already playing, so the volume is set as
    /// well. The other switches only store their flag.
    /// </summary>
    private static void SetMusic(bool on)
    {
        Player.IsBgmOn = on;
        AudioMgr.Instance.SetBgmVolume(on);
    }

    /// <param name="unheeded">
    /// For a switch that this device cannot honour, what the game tells on each change; the row then says that it
    /// works on phones only. The switch is stored all the same, for the same account played on a phone.
    /// </param>
    private static RectNode Switch(
        string name,
        string entrance,
        Func<bool> isOn,
        Action<bool> set,
        string? unheeded = null
    )
    {
        // The name and the entrance are parts of keys: Music and music give the text
        // UISetting/Music, the icon setting_music and the nodes TextMusic and BtnMusic. A new
        // switch needs the text and the picture under matching keys.
        var title = Kit.Text($"UISetting/{name}", TextStyles.Strong);
        var row = Kit.ListRow(
            Kit.Icon($"setting_{entrance}", 72),
            unheeded is null
                ? title
                : Kit.Column(
                        gap: 2,
                        title,
                        Kit.Text(Texts.UISetting.PhonesOnly, TextStyles.Caption).Named($"Note{name}")
                    )
                    .Aligned(Anchor.Left),
            Kit.Spacer(),
            Kit.Text(out var state, TextStyles.Note, $"Text{name}").FitWidth(),
            Kit.Switch(out var toggle, $"Btn{name}")
        );
        // Set silently and before the listener is added, so that building the row plays no sound,
        // shows no message and logs nothing.
        toggle.SetWithoutNotify(isOn());
        ShowState();
        toggle.Changed += on =>
        {
            set(on);
            // Comes after set, because the label is read back from the stored value and not from
            // the toggle.
            ShowState();
            AudioMgr.Instance.PlaySound(UIHelp.ClickSound);
            if (unheeded is not null)
                UIHelp.Toast(unheeded);
            // The log gets the entrance and the new state in one word, such as music_On or
            // vibrate_Off.
            Report($"{entrance}_{(on ? "On" : "Off")}");
        };
        return row;

        // Used both for the first display and after each change, so the label has one source,
        // isOn.
        void ShowState() => state.Bind(isOn() ? Texts.UISetting.On : Texts.UISetting.Off);
    }
}
