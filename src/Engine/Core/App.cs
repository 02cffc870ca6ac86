namespace RacketRoad.Engine.Core;

/// <summary>The application around the game: focus, quitting and the requests that the host carries out.</summary>
public sealed class App
{
    /// <summary>Raised once, before the runtime is disposed: the last chance to save.</summary>
    public event Action? Quitting;

    public event Action<bool>? FocusChanged;

    /// <summary>The game asks its host to show a web page or start a mail.</summary>
    public event Action<string>? UrlRequested;

    public static App Instance => Runtime.Get<App>();

    public static bool DevMode => Runtime.Current.Options.DevMode;

    public static string? DataFolder => Runtime.Current.Options.DataFolder;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Once set, the host runs no further frame.</summary>
    public bool HasQuit { get; private set; }

    public string Clipboard { get; set; } = "";

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        Log.Guard(FocusChanged, focused);
    }

    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Log.Guard(Quitting);
    }

    public void OpenUrl(string url) => UrlRequested?.Invoke(url);
}
