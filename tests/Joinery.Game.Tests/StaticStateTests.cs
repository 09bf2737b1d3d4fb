/*
 * Guards the isolation of games by reflecting over each listed assembly and failing with the names
 * of static fields that could be reassigned.
 */
using System.Reflection;

namespace Joinery.Game.Tests;

public sealed class StaticStateTests
{
    /// <summary>A writable static would leak from one game into the next, and between games on different threads.</summary>
    [Theory]
    [InlineData("Joinery.Engine")]
    [InlineData("Joinery.Foundation")]
    [InlineData("Joinery.Rules")]
    [InlineData("Joinery.Game")]
    [InlineData("Joinery.Host")]
    public void All_state_belongs_to_an_app(string assembly)
    {
        // Readonly, const and thread-static fields pass. A static property with a setter is still
        // caught, as its backing field starts with its own name in brackets, not with "<>".
        var writable =
            from type in Assembly.Load(assembly).GetTypes()
            where !type.Name.StartsWith('<')
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)) && !field.Name.StartsWith("<>")
            select $"{type.Name}.{field.Name}";

        Assert.Empty(writable);
    }
}
