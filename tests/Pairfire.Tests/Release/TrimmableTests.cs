using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.Release;

/// <summary>
/// The release for Linux is one natively compiled program: the engine and the game say they can be
/// trimmed (so the analysers check every build), and the component class carries the annotation
/// that keeps what the engine and the desktop look up by reflection on any component class.
/// </summary>
public sealed class TrimmableTests
{
    [Theory]
    [InlineData(typeof(Scene))]
    [InlineData(typeof(GameManager))]
    public void The_engine_and_the_game_declare_themselves_trimmable(Type inAssembly)
    {
        AssemblyMetadataAttribute? trimmable = inAssembly.Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .SingleOrDefault(a => a.Key == "IsTrimmable");
        Assert.NotNull(trimmable);
        Assert.Equal("True", trimmable.Value, ignoreCase: true);
    }

    [Fact]
    public void Every_component_class_keeps_its_methods_and_fields_for_reflection()
    {
        var kept = typeof(Component).GetCustomAttribute<DynamicallyAccessedMembersAttribute>();
        Assert.NotNull(kept);
        foreach (DynamicallyAccessedMemberTypes needed in new[]
                 {
                     DynamicallyAccessedMemberTypes.PublicMethods, DynamicallyAccessedMemberTypes.NonPublicMethods,
                     DynamicallyAccessedMemberTypes.PublicFields, DynamicallyAccessedMemberTypes.NonPublicFields,
                 })
            Assert.True(kept.MemberTypes.HasFlag(needed), $"{needed} is not kept on component classes.");
    }
}
