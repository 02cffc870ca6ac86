using RacketRoad.Engine.Widgets.Typography;

namespace RacketRoad.Game.UI;

/// <summary>The type of the interface. Outlined styles read on anything; plain ones take their colour from the surface.</summary>
public static class TextStyles
{
    /// <summary>Outlined: one or two words across a screen.</summary>
    public static readonly TextStyle Banner = Outlined(96, outline: 0.08f);

    /// <summary>Outlined: the name of a prize as it is revealed.</summary>
    public static readonly TextStyle Reveal = Banner with { Size = 80 };

    /// <summary>Outlined: a number that is the whole message, as a level just reached.</summary>
    public static readonly TextStyle Jumbo = Banner with { Size = 150 };

    /// <summary>Outlined: the name of a page, a dialog or a prize.</summary>
    public static readonly TextStyle Title = Outlined(56, outline: 0.09f);

    /// <summary>Outlined: the word on the big button that sends the player into a battle.</summary>
    public static readonly TextStyle Launch = Title with { Size = 76 };

    /// <summary>Outlined: the name of a whole page or of an area of the road, under its picture.</summary>
    public static readonly TextStyle PageTitle = Title with { Size = 72 };

    /// <summary>Outlined: how many of a thing are being made, beside it.</summary>
    public static readonly TextStyle Yield = Title with { Size = 80 };

    /// <summary>Outlined: buttons and headings.</summary>
    public static readonly TextStyle Heading = Outlined(42, outline: 0.1f);

    /// <summary>Outlined: amounts and names.</summary>
    public static readonly TextStyle Number = Outlined(36, outline: 0.11f);

    /// <summary>Outlined: a price that stands alone on a button.</summary>
    public static readonly TextStyle Price = Number with { Size = 40 };

    /// <summary>Outlined: what is written on an icon, a bar or a card.</summary>
    public static readonly TextStyle Small = Outlined(30, outline: 0.12f);

    /// <summary>Plain, on one line: the name in a list row.</summary>
    public static readonly TextStyle Strong = new(38, UiColors.Text, FontWeight.Black) { MinSize = 24 };

    /// <summary>Plain, on one line, smaller: the title of a row of a list, as a mail's.</summary>
    public static readonly TextStyle RowTitle = Strong with { Size = 34 };

    /// <summary>Plain and bold, wrapping at its full size: a task that may take two lines, as a quest's.</summary>
    public static readonly TextStyle Objective = Strong with { Size = 34, MinSize = 34, Wrap = true };

    /// <summary>Plain and bold: what a reward is, under its picture.</summary>
    public static readonly TextStyle Reward = Strong with { Size = 32 };

    /// <summary>Plain and bold, smaller still: a name in a narrow column or under a small picture.</summary>
    public static readonly TextStyle Caption = Strong with { Size = 30 };

    /// <summary>Plain and wrapping.</summary>
    public static readonly TextStyle Body = new(36, UiColors.Text) { MinSize = 30, Wrap = true };

    /// <summary>Plain and wrapping, larger: the message that a dialog is there to give.</summary>
    public static readonly TextStyle Message = Body with { Size = 40 };

    /// <summary>Plain, wrapping and bold: what a guide says to the player.</summary>
    public static readonly TextStyle Speech = Body with { Weight = FontWeight.Bold };

    /// <summary>Plain and wrapping, smaller: a hint on a card.</summary>
    public static readonly TextStyle Hint = Body with { Size = 30 };

    /// <summary>Plain, wrapping and quieter.</summary>
    public static readonly TextStyle Note = new(30, UiColors.Muted) { MinSize = 30, Wrap = true };

    private static TextStyle Outlined(float size, float outline) =>
        new(size, Color.White, FontWeight.Black)
        {
            MinSize = 20,
            Outline = outline,
            OutlineColor = UiColors.Ink,
            Shadow = outline * 0.7f,
        };
}
