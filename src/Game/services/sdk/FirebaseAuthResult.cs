namespace ThiefTown.Game.Services.Sdk;

/// <summary>Answer of a sign-in request.</summary>
public class FirebaseAuthResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}
