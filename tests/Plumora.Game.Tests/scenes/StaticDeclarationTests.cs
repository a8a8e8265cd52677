/*
 * Fails with a sorted list of the game's static fields that hold state but are marked neither
 * [SceneStatic] nor [RunStatic], as StaticAudit finds them.
 */
using Plumora.Engine.Statics;
using Plumora.Game.scenes;

namespace Plumora.Game.Tests.scenes;

public class StaticDeclarationTests
{
    [Fact]
    public void Every_static_that_holds_state_says_whether_it_lives_with_the_scene_or_the_run()
    {
        var undeclared = StaticAudit.Undeclared(typeof(GameScenes).Assembly).Select(StaticLifetimes.Name).Order().ToList();
        Assert.True(undeclared.Count == 0, "Static fields with state but no [SceneStatic] or [RunStatic]:\n" + string.Join("\n", undeclared));
    }
}
