using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>What one feature holds in the mid and late accounts. Every class that implements this is applied.</summary>
public interface ISeed
{
    /// <summary>Changes the records of a new player, which stand in <paramref name="data"/> as after a first load.</summary>
    void Grow(DataManager data, bool isLate);
}
