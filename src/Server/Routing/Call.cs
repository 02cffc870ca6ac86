namespace RacketRoad.Server.Routing;

/// <summary>One request being served: its transaction, its header and its moment in Unix seconds.</summary>
internal sealed record Call(Transaction Db, CommonRequest Header, long Now)
{
    /// <summary>The caller's account, known to exist on every route but the sign-in.</summary>
    public string Uid => Header.Uid;
}
