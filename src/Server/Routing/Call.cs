namespace RacketRoad.Server.Routing;

/// <summary>One request being served: its transaction, its header, the secret it carries and its moment in Unix seconds.</summary>
internal sealed record Call(Transaction Db, CommonRequest Header, string? Session, long Now)
{
    /// <summary>The caller's account, proven by its secret on every route but the sign-in.</summary>
    public string Uid => Header.Uid;

    /// <summary>The secret that the reply hands to the device; only the sign-in sets it.</summary>
    public string? Issued { get; set; }
}
