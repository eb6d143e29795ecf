/*
 * Searches the world's types by reflection for static fields that can be reassigned, since such a
 * value would outlive the world that set it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wendrel.Tests;

public sealed class FreshWorldTests : TestWorld
{
    [Fact]
    public void Nothing_static_can_carry_state_from_one_world_into_the_next()
    {
        const BindingFlags statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // World itself and the types of this test assembly are exempt, as are constants, readonly
        // fields and thread-static ones.
        var mutable = World
            .Types.All.Where(type => type != typeof(World) && type.Assembly != GetType().Assembly)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly && !field.IsDefined(typeof(ThreadStaticAttribute)))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(mutable);
    }
}
