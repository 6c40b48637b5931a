using ThiefTown.Game.Foundation.Data;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Foundation;

public static partial class GameModel
{
    /// <summary>Raised after every currency change.</summary>
    public static calleeVoid? onMonetaryUpdate;

    /// <summary>Money. A negative stored balance reads as, and becomes, 0.</summary>
    public static int usd
    {
        get
        {
            if (_user.usd < 0) _user.usd = 0;
            return _user.usd;
        }
    }

    public static int diamond => _user.diamond;

    public static int coupons => _user.coupons;

    /// <summary>
    /// Adds <paramref name="value"/> to a currency (negative to pay). A payment above the balance
    /// leaves 0. Returns <paramref name="value"/> for a gain; for a payment the amount paid as a positive
    /// number, or, when the balance did not cover it, minus the old balance (the size of what was taken).
    /// </summary>
    public static int ModifyMonetary(UserData.MonetaryType type, int value)
    {
        int old = type switch
        {
            UserData.MonetaryType.USD => usd,
            UserData.MonetaryType.Diamond => diamond,
            _ => coupons,
        };
        // Widened so a large gain saturates instead of wrapping to a negative balance.
        long sum = (long)old + value;
        int balance = value < 0 && sum < 0 ? 0 : (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        switch (type)
        {
            case UserData.MonetaryType.USD: _user.usd = balance; break;
            case UserData.MonetaryType.Diamond: _user.diamond = balance; break;
            case UserData.MonetaryType.Coupons: _user.coupons = balance; break;
        }
        onMonetaryUpdate?.Invoke();
        Save();
        if (value >= 0) return value;
        return sum >= 0 ? (int)Math.Min(-(long)value, int.MaxValue) : -old;
    }

    /// <summary>The player level; it only rises. A rise raises <see cref="UserData.onLevelUp"/>.</summary>
    public static int level
    {
        get => _user.level;
        set
        {
            if (value <= _user.level) return;
            _user.level = value;
            UserData.onLevelUp?.Invoke(value);
            Save();
        }
    }

    /// <summary>Number of game entries; only a higher value is stored.</summary>
    public static int enterCount
    {
        get => _user.enterCount;
        set
        {
            if (value <= _user.enterCount) return;
            _user.enterCount = value;
            Save();
        }
    }

    /// <summary>Id of the last bank level robbed.</summary>
    public static int bankId
    {
        get => _user.bankId;
        set
        {
            _user.bankId = value;
            Save();
        }
    }

    /// <summary>Total seconds played.</summary>
    public static int gameTime
    {
        get => data.gameTime;
        set => data.gameTime = value;
    }
}
