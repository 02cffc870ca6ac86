/*
 * Shows the languages as a list with one choice and passes the pick on, either to the game's own
 * setting or to a union. Layout creates one toggle per language in the order of Loc.Languages, so
 * an index means the same in both lists. OnInit ticks the present language and starts listening,
 * and a pick closes the panel before it takes effect.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Options;

/// <summary>Whose language is picked: the game's, or a union's.</summary>
public sealed record UILanguageData : IOpenData<UILanguage>
{
    public bool IsUnion { get; init; }

    /// <summary>The union's language, counted from 1; 0 for none.</summary>
    public int Lang { get; init; }
}

/// <summary>The list of languages.</summary>
public sealed class UILanguage : UIPanel<UILanguageData>
{
    private readonly Toggle[] choices = new Toggle[Loc.Languages.Count];
    private Button BtnClose = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UISetting.Language,
            out BtnClose,
            Kit.Icon(Sprites.SettingLanguage, 200),
            Kit.Column(Loc.Languages.Select(Choice)).Exclusive()
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        // Union languages count from 1, the list from 0: Lang 3 ticks row 2. Lang 0 and a language
        // missing from the list both give -1, which the clamp below turns into the first row.
        var current = Data.IsUnion ? Data.Lang - 1 : Loc.Languages.ToList().IndexOf(Loc.Language);
        foreach (var (index, choice) in choices.Index())
        {
            // Old listeners go first, so that a repeated OnInit does not make one tap count twice.
            // The tick is set silently, since it is not a choice by the player.
            choice.ClearListeners();
            choice.SetWithoutNotify(index == Math.Clamp(current, 0, choices.Length - 1));
            choice.Changed += isSelected =>
            {
                // The toggle that loses its tick reports a change as well; only the one that gains
                // it counts.
                if (isSelected)
                    OnChangeLanguage(index);
            };
        }
    }

    private RectNode Choice(string language, int index) =>
        Kit.ListRow(
                Kit.Literal(language, TextStyles.Strong),
                Kit.Spacer(),
                Kit.Icon(Sprites.IconTick, 80).As(out RectNode tick)
            )
            .Tall(128)
            .Toggling(out choices[index], tick, name: "ItemLanguage");

    private void OnChangeLanguage(int index)
    {
        CloseSelf();
        if (Data.IsUnion)
        {
            // Back to counting from 1. The game's own language stays as it is.
            ListenerType.OnChangeUnionLang.Fire(index + 1);
            return;
        }
        // Set before the event fires, so that listeners already read the new language.
        Loc.Language = Loc.Languages[index];
        ListenerType.OnLanguageChange.Fire();
    }
}
