namespace RacketRoad.Server.Routing;

/// <summary>Ends a request with an error code and undoes whatever it had changed.</summary>
internal sealed class Refusal(ErrorCode code) : Exception(code.ToString())
{
    public ErrorCode Code => code;

    public static void Unless(bool condition, ErrorCode code)
    {
        if (!condition)
            throw new Refusal(code);
    }
}
