namespace Quorvale.Platform;

/// <summary>A service that takes named events. No parameter may be a credential.</summary>
public interface IEventService
{
    void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters);
}

/// <summary>Facebook's app events. They need <see cref="IFacebookLogin.IsInitialized"/>.</summary>
public interface IFacebookEvents : IEventService
{
    void ActivateApp();
}

public enum DependencyStatus { Available, Unavailable }

public interface IFirebaseAnalytics : IEventService
{
    const string EventSpendVirtualCurrency = "spend_virtual_currency";
    const string EventEcommercePurchase = "ecommerce_purchase";

    /// <summary>Answers on a later frame.</summary>
    void CheckDependencies(Action<DependencyStatus> answer);
}

public interface IGameAnalytics
{
    void Initialize();
}

/// <summary>The engine's own count of real-money purchases.</summary>
public interface ITransactionAnalytics
{
    void Transaction(string productId, decimal amount, string currency);
}
