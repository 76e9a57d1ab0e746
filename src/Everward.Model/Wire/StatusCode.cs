namespace Everward.Model.Wire;

/// <summary>Numbers are HTTP statuses; texts are the <c>ecode</c> of a refusal, which itself travels as HTTP 200.</summary>
public static class StatusCode
{
    public const int NotConnect = 0;
    public const int OK = 200;
    public const int TimeOut = 408;
    public const int InternalServerError = 500;

    public const string NoContent = "204";

    /// <summary>The account is suspended until the reply's <c>block_date</c>.</summary>
    public const string HackUser = "234";

    /// <summary>The client repeats the request, then restarts.</summary>
    public const string NotFound = "404";

    /// <summary>The token is stale: the account has signed in elsewhere.</summary>
    public const string Conflict = "409";

    public const string Blocked = "423";

    /// <summary>A claim, purchase or draw was refused; the client takes back what it granted.</summary>
    public const string BadGatewayError = "502";

    /// <summary>The server is under maintenance.</summary>
    public const string ServerCheck = "503";

    public const string ServerNick = "504";
    public const string StoreError = "700";
    public const string GuildError = "701";
    public const string Restart = "777";
    public const string AppUpdate = "800";
}
