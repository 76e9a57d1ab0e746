namespace Everward.Dev.Accounts;

/// <summary>How far a seeded account has come.</summary>
public enum Career
{
    /// <summary>Named, and about to fight the first stage.</summary>
    New,

    /// <summary>Some days in: at stage 300, with most menus open.</summary>
    Mid,

    /// <summary>Past stage 55000, with every menu open and goods to spend.</summary>
    Late,
}
