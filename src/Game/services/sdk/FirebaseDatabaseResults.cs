namespace ThiefTown.Game.Services.Sdk;

// Answers of the realtime database; each starts with succeed, errCode and errMsg.

public class FirebaseDatabaseSetResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}

public class FirebaseDatabaseGetResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
    public object? value;
}

public class FirebaseDatabaseIncResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
    public long value;
}
