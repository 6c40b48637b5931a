/*
 * Defines sign-in for callers that should not depend on a particular service;
 * FirebaseAuthWrapperNoImp implements it without one. Queries return at once, while sign-in
 * reports through a callback that may be null.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>Sign-in to the cloud services.</summary>
public interface IMoxFirebaseAuth
{
    void Update();

    bool LoggedIn();

    string GetDisplayName(string providerId);

    string GetUserId();

    string GetUserEmail();

    bool EmailVerified();

    string GetUserPhotoUrl();

    string GetUserToken();

    string GetProviderId();

    bool HasProvider(string providerId);

    /// <summary>
    /// May return null, as FirebaseAuthWrapperNoImp does, so check before looping.
    /// </summary>
    List<string>? GetProviderIds();

    void SignInAnonymous(Action<FirebaseAuthResult>? callback);

    void SignInWithGoogle(string webClientId, bool bSilently, bool linkWithCurrentAnonUser, Action<FirebaseAuthResult>? callback);

    void SignInWithApple(bool linkWithCurrentAnonUser, Action<FirebaseAuthResult>? callback);

    void SignOut();
}
