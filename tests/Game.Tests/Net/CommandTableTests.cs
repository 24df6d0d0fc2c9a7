using System.Reflection;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>The command table is consistent: unique ids and paths, a request method per request, a callback field per callback, every reply dispatched.</summary>
public sealed class CommandTableTests : IDisposable
{
    private readonly NetRig _rig = new(new RecordingTransport());

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Ids_and_paths_are_unique_and_every_declared_command_is_in_the_table()
    {
        var declared = typeof(ZIRizoVozoror).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(WebCommand).IsAssignableFrom(f.FieldType)).ToList();
        var all = WebCommandTable.All;

        Assert.Equal(declared.Count, all.Count);
        var pids = all.Where(c => c.Pid != WebCommand.NoReply).Select(c => c.Pid).ToList();
        Assert.Equal(pids.Count, pids.Distinct().Count());
        var paths = all.Where(c => c.Path is not null).Select(c => c.Path!).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.All(paths, p => Assert.Matches("^BH[A-Za-z]+/[A-Za-z0-9]+$", p));
        Assert.All(all, c => Assert.Equal(c.Keys.Count, c.Keys.Select(k => k.Name).Distinct().Count()));
    }

    private static readonly HashSet<string> ReorderedRequests = new(StringComparer.Ordinal) { "BHRandomBoxBuyRandomBox" };

    // Their keys come from one record; the golden rows check them.
    private static readonly HashSet<string> RecordRequests = new(StringComparer.Ordinal) { "BHShopReceiptToGoods", "BHShopRetryReceiptToGoods" };

    [Fact]
    public void Every_command_has_its_request_method_taking_its_arguments_in_order()
    {
        foreach (var command in WebCommandTable.All)
        {
            string name = "BH" + CommandRequestTests.FieldName(command);
            var method = typeof(ZIRizoVozoror).GetMethod(name, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(method is not null, $"{command} has no request method {name}.");
            Assert.Equal(typeof(void), method!.ReturnType);
            var parameters = method.GetParameters();

            // A last bool is the overlay, for the commands whose caller chooses it.
            if (parameters.Length == command.Arguments.Count + 1 && parameters[^1].ParameterType == typeof(bool))
            {
                parameters = parameters[..^1];
            }

            if (RecordRequests.Contains(name))
            {
                Assert.Single(parameters);
                continue;
            }

            if (command.Path is null)
            {
                Assert.Empty(parameters);
                continue;
            }

            Assert.True(command.Arguments.Count == parameters.Length, $"{name} takes {parameters.Length} values; {command} has {command.Arguments.Count} argument keys.");
            if (ReorderedRequests.Contains(name))
            {
                // The keys are written in another order than the parameters; the golden rows check the order.
                Assert.Equal(command.Arguments.Select(k => k.ArgumentType.Name).Order(), parameters.Select(p => p.ParameterType.Name).Order());
                continue;
            }

            for (int i = 0; i < parameters.Length; i++)
            {
                var expected = command.Arguments[i].ArgumentType;
                Assert.True(expected.IsAssignableFrom(parameters[i].ParameterType), $"{name}: parameter {parameters[i].Name} is {parameters[i].ParameterType.Name}, the key {command.Arguments[i]} needs {expected.Name}.");
            }
        }
    }

    [Fact]
    public void Every_callback_field_is_bound_by_exactly_one_command_of_its_record()
    {
        var fields = typeof(BHRecvManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.StartsWith("callback_", StringComparison.Ordinal) && !f.Name.StartsWith("callback_error_", StringComparison.Ordinal)).ToList();
        var bound = new List<string>();
        foreach (var command in WebCommandTable.All.Where(c => c.HasCallback))
        {
            // Store a marker through the command's accessor and see which field holds it.
            var bind = typeof(CommandTableTests).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(command.RecordType);
            object marker = bind.Invoke(null, [command, _rig.Recv])!;
            var holder = Assert.Single(fields, f => ReferenceEquals(f.GetValue(_rig.Recv), marker));
            Assert.Equal(typeof(Action<>).MakeGenericType(command.RecordType), holder.FieldType);
            holder.SetValue(_rig.Recv, null);
            bound.Add(holder.Name);
        }

        // Some commands share one reply and its callback field.
        Assert.Equal(fields.Select(f => f.Name).Order(), bound.Distinct().Order());
    }

    [Fact]
    public void Every_reply_id_is_dispatched_and_every_marked_handler_belongs_to_a_command()
    {
        foreach (var command in WebCommandTable.All.Where(c => c.Pid != WebCommand.NoReply))
        {
            Assert.True(_rig.Recv.HasReplyHandler(command.Pid), $"{command} is not dispatched.");
        }

        Assert.All(BHRecvManager.MarkedHandlerPids.Where(p => p != 1000), p => Assert.True(WebCommandTable.TryGetByPid(p, out _), $"A handler takes {p}, which no command declares."));
    }

    [Fact]
    public void Every_record_is_plain_public_fields_with_an_empty_constructor()
    {
        var records = typeof(T_WEB_USER).Assembly.GetTypes().Where(t => t.Namespace == typeof(T_WEB_USER).Namespace && t.IsPublic).ToList();
        Assert.True(records.Count > 90);
        foreach (var record in records)
        {
            Assert.True(record.GetConstructor(Type.EmptyTypes) is not null, record.Name);
            Assert.Empty(record.GetProperties(BindingFlags.Public | BindingFlags.Instance));
            Assert.All(record.GetFields(BindingFlags.Public | BindingFlags.Instance), f => Assert.False(f.IsInitOnly, $"{record.Name}.{f.Name}"));
        }
    }

    private static Action<T> Bind<T>(WebCommand command, BHRecvManager recv)
        where T : class, new()
    {
        Action<T> marker = static _ => { };
        ((WebCommand<T>)command).Callback(recv) = marker;
        return marker;
    }
}
