using Everward.Server.Mail;
using Everward.Server.Population;
using Everward.Server.Rankings;
using Everward.Server.Storage;

namespace Everward.Server.World;

/// <summary>
/// The way into the stored world. Nothing runs on a timer: whatever has fallen due happens at the start of the next
/// transaction, so a server that was switched off for a month behaves like one that ran all along.
/// </summary>
sealed class Realm(
    Database database,
    ServerClock clock,
    ComputerPlayers computerPlayers,
    ComputerGuilds computerGuilds,
    Settlement settlement,
    Mailbox mailbox)
{
    public T Transact<T>(Func<T> work) => database.Transact(() =>
    {
        if (database.Find<WorldState>(WorldState.OnlyId) is { } world) CatchUp(world);
        else Create();
        return work();
    });

    void Create()
    {
        database.Add(clock.StartWorld());
        var computers = computerPlayers.Create();
        computerGuilds.Create(computers);
        database.AddAll(computers);
    }

    void CatchUp(WorldState world)
    {
        var before = world.Time;
        clock.Advance(world);
        if (clock.Now == before) return;

        database.Update(world);
        if (clock.Now >= before.NextWeek()) settlement.CloseWeek(before.StartOfWeek());
        if (clock.Now >= before.NextDay())
        {
            settlement.CloseDay(before.Date);
            mailbox.DiscardExpired();
        }

        if (clock.Now.StartOfHour() > before)
        {
            computerPlayers.Advance();
            computerGuilds.Advance(clock.Now.StartOfHour() - before.StartOfHour());
        }

        computerGuilds.AnswerApplicants();
    }
}
