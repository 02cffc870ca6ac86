namespace RacketRoad.Game.Services;

/// <summary>The list of languages, opened to choose one for something other than the game itself.</summary>
public interface ILanguageChoice
{
    /// <summary>
    /// Opens the list on <paramref name="lang"/> (counted from 1; 0 for none). The choice is announced with
    /// <c>OnChangeUnionLang</c>, counted from 1 the same way.
    /// </summary>
    void ChooseUnionLanguage(int lang);
}
