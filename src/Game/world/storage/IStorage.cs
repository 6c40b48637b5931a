using ThiefTown.Game.Core;

namespace ThiefTown.Game.World.Storage;

/// <summary>A counted container of world objects with edge notices of its count.</summary>
public interface IStorage
{
    /// <summary>True: became empty; false: stopped being empty.</summary>
    DelegateDef.calleeBool2Void? OnEmpty { get; set; }

    int Count { get; }

    int Capacity { get; }

    bool IsFull { get; }

    bool IsEmpty { get; }

    /// <summary>Destroys the held objects and empties the storage without notices.</summary>
    void Clear();

    void SetCapacity(int capacity);
}

/// <summary>The typed contract through which characters and facilities move objects between storages.</summary>
public interface IStorage<T> : IStorage
{
    /// <summary>True: an object was added; false: one was taken.</summary>
    DelegateDef.calleeBool2Void? OnModify { get; set; }

    /// <summary>True: became full; false: stopped being full.</summary>
    DelegateDef.calleeBool2Void? OnFull { get; set; }

    bool TryDeposit(T item, bool ignore);

    /// <summary>Takes the newest object.</summary>
    bool TryWithdraw(out T item);

    bool TryWithdraw(int index, out T item);

    bool TryPeek(out T item);

    bool TryPeek(int index, out T item);
}

/// <summary>An object that carries a category of <typeparamref name="T"/>.</summary>
public interface IEnumType<T>
{
    T Type { get; }
}

/// <summary>An object that carries a shop category.</summary>
public interface IProtableType
{
    ProtableType Type { get; set; }
}
