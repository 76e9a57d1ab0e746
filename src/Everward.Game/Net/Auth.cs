namespace Everward.Game.Net;

/// <summary>How a player signs in. The name in lower case is the login's type.</summary>
public enum Auth
{
    Guest,
    Google,
    Apple,
}
