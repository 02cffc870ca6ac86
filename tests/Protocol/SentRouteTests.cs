using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;
using RacketRoad.Game.Net;
using RacketRoad.Protocol;
using RacketRoad.Tests.Server;

namespace RacketRoad.Tests.Protocol;

public sealed class SentRouteTests
{
    [Fact]
    public void The_server_serves_every_route_that_the_game_sends()
    {
        var sent = RoutesNamedIn(typeof(NetworkManager).Assembly);
        Assert.Contains(RouterMap.Login, sent);

        using var server = new TestServer();
        // An empty header is refused by a route that exists for its missing sender; only an unknown route says so.
        var unserved = sent.Where(route => server.CodeOf(route, new CommonRequest()) == ErrorCode.ErrorRouterValue)
            .Order();
        Assert.Empty(unserved);
    }

    /// <summary>The routes whose declarations the code of an assembly reads, which are those that it sends.</summary>
    private static HashSet<RouterMap> RoutesNamedIn(Assembly assembly)
    {
        using var module = ModuleDefinition.ReadModule(assembly.Location);
        var declarations = typeof(Routes).FullName;
        return
        [
            .. Types(module.Types)
                .SelectMany(type => type.Methods)
                .Where(method => method.HasBody)
                .SelectMany(method => method.Body.Instructions)
                .Where(instruction => instruction.OpCode == OpCodes.Ldsfld)
                .Select(instruction => (FieldReference)instruction.Operand)
                .Where(field => field.DeclaringType.FullName == declarations)
                .Select(field => ((Route)typeof(Routes).GetField(field.Name)!.GetValue(null)!).Value),
        ];

        static IEnumerable<TypeDefinition> Types(IEnumerable<TypeDefinition> types) =>
            types.SelectMany(type => Types(type.NestedTypes).Prepend(type));
    }
}
