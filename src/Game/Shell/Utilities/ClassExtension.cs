/*
 * Formats log lines for three levels of Log, each led by the runtime type's name, which Line takes
 * from GetType.
 */
using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>A base whose log lines begin with the name of the concrete class.</summary>
public abstract class ClassExtension
{
    public void I(string format, params object?[] arguments) => Log.Info(Line(format, arguments));

    public void W(string format, params object?[] arguments) => Log.Warning(Line(format, arguments));

    public void E(string format, params object?[] arguments) => Log.Error(Line(format, arguments));

    /// <summary>
    /// The message is passed as an argument, so braces in it are not read as placeholders.
    /// </summary>
    public void E(Exception failure) =>
        E("{0} : {1}\n {2}", failure.GetType().Name, failure.Message, failure.StackTrace);

    private string Line(string format, object?[] arguments) => $"[{GetType().Name}] {string.Format(format, arguments)}";
}
