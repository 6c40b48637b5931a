/*
 * Stands in for sign-in when no service is present, so callers can use IMoxFirebaseAuth without a
 * special case. Queries return fixed empty or false values, and the three sign-in methods share
 * Fail, which passes a failed result to NoImpAnswer.Deliver. No state is kept, so call order does
 * not matter.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>Sign-in without a service behind it: nobody is signed in and every sign-in fails.</summary>
public class FirebaseAuthWrapperNoImp : IMoxFirebaseAuth
{
    public void Update() { }

    /// <summary>
    /// Stays false whatever sign-in was tried, in step with Fail.
    /// </summary>
    public bool LoggedIn() => false;

    public string GetDisplayName(string providerId) => "";

    public string GetUserId() => "";

    public string GetUserEmail() => "";

    public bool EmailVerified() => false;

    public string GetUserPhotoUrl() => "";

    public string GetUserToken() => "";

    public string GetProviderId() => "";

    public bool HasProvider(string providerId) => false;

    /// <summary>No list at all, not an empty one.</summary>
    public List<string>? GetProviderIds() => null;

    public void SignInAnonymous(Action<FirebaseAuthResult>? callback) => Fail(callback);

    public void SignInWithGoogle(string webClientId, bool bSilently, bool linkWithCurrentAnonUser, Action<FirebaseAuthResult>? callback) =>
        Fail(callback);

    public void SignInWithApple(bool linkWithCurrentAnonUser, Action<FirebaseAuthResult>? callback) => Fail(callback);

    public void SignOut() { }

    /// <summary>
    /// Builds a new result for each request, so a callback that changes its result cannot affect a
    /// later one.
    /// </summary>
    private static void Fail(Action<FirebaseAuthResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseAuthResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });
}
