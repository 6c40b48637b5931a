namespace ThiefTown.Game.Services.Sdk;

/// <summary>Runs <paramref name="work"/> on the main thread later; callable from any thread.</summary>
public delegate void ThirdEventMainThread(Action work);

/// <summary>Asked before an analytics event is sent; false holds it back.</summary>
public delegate bool CheckSendAnalyticsEventCallback(string eventName);

/// <summary>Answers a UTC time in whole seconds.</summary>
public delegate uint UtcSecondDelegate();
