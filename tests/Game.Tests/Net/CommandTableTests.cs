/*
 * Compares three views of the protocol by reflection: the static command fields of ZIRizoVozoror,
 * the rows of WebCommandTable and the reply handlers of BHRecvManager. Ids are checked in both
 * directions, from command to handler and from marked handler back to command, so a half-added
 * command fails here. The last test holds the record types to the shape the other tests rely on
 * when a reply is read into one: an empty constructor and writable public fields.
 */
using System.Reflection;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>The generated command table holds every declared command, with unique ids and paths, and dispatches every reply id.</summary>
public sealed class CommandTableTests : IDisposable
{
    private readonly NetRig _rig = new(new RecordingTransport());

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Ids_and_paths_are_unique_and_every_declared_command_is_in_the_table()
    {
        // IsAssignableFrom also accepts fields typed as a subclass of WebCommand, so the generic
        // commands are counted.
        var declared = typeof(ZIRizoVozoror).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(WebCommand).IsAssignableFrom(f.FieldType)).ToList();
        var all = WebCommandTable.All;

        Assert.Equal(declared.Count, all.Count);
        // NoReply stands for the absence of an id and may repeat, so it is dropped before the
        // uniqueness check.
        var pids = all.Where(c => c.Pid != WebCommand.NoReply).Select(c => c.Pid).ToList();
        Assert.Equal(pids.Count, pids.Distinct().Count());
        var paths = all.Where(c => c.Path is not null).Select(c => c.Path!).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        // Digits are allowed only after the slash, as in BHAvatar/Season3AvatarOptionExtract.
        Assert.All(paths, p => Assert.Matches("^BH[A-Za-z]+/[A-Za-z0-9]+$", p));
        Assert.All(all, c => Assert.Equal(c.Keys.Count, c.Keys.Select(k => k.Name).Distinct().Count()));
    }

    [Fact]
    public void Every_reply_id_is_dispatched_and_every_marked_handler_belongs_to_a_command()
    {
        foreach (var command in WebCommandTable.All.Where(c => c.Pid != WebCommand.NoReply))
        {
            Assert.True(_rig.Recv.HasReplyHandler(command.Pid), $"{command} is not dispatched.");
        }

        // Id 1000 may have a handler without a command.
        Assert.All(BHRecvManager.MarkedHandlerPids.Where(p => p != 1000), p => Assert.True(WebCommandTable.TryGetByPid(p, out _), $"A handler takes {p}, which no command declares."));
    }

    [Fact]
    public void Every_record_is_plain_public_fields_with_an_empty_constructor()
    {
        var records = typeof(T_WEB_USER).Assembly.GetTypes().Where(t => t.Namespace == typeof(T_WEB_USER).Namespace && t.IsPublic).ToList();
        // Without a lower bound, a namespace lookup that found nothing would let the loop below
        // pass unchecked.
        Assert.True(records.Count > 90);
        foreach (var record in records)
        {
            Assert.True(record.GetConstructor(Type.EmptyTypes) is not null, record.Name);
            Assert.Empty(record.GetProperties(BindingFlags.Public | BindingFlags.Instance));
            Assert.All(record.GetFields(BindingFlags.Public | BindingFlags.Instance), f => Assert.False(f.IsInitOnly, $"{record.Name}.{f.Name}"));
        }
    }
}
