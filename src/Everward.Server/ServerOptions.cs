using Everward.Model.Tables;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Everward.Server;

public sealed record ServerOptions
{
    /// <summary>The tables that the game plays with: prices, odds and rewards must agree on both sides.</summary>
    public required GameTables Tables { get; init; }

    /// <summary>Where the database lives. Without a folder the world is kept in memory and ends with the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The addresses to listen on; a free loopback port when there are none.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes draws, opponents and the population repeatable. Tokens never depend on it.</summary>
    public long? Seed { get; init; }

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Has the last word on the settings, after the files were read.</summary>
    public Action<ServerSettings>? Configure { get; init; }
}
