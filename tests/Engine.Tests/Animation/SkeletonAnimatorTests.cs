/*
 * Tests the skeleton animator, which plays named frame animations from the current skin, reports
 * completions and exposes weapon boxes during parts of an animation. Build creates a world holding
 * one animated object with data parsed from the JSON constant. Tests call Play, move time with
 * World.Update and then read the animator's time, the renderer's sprite or the active boxes.
 * Because time moves only through Update, the expected values follow directly from the durations
 * in that JSON.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Animation;

public class SkeletonAnimatorTests
{
    /// <summary>
    /// Frames share their animation's duration evenly: 0.4 / 2 = 0.2 seconds for move_side and 1.0
    /// / 4 = 0.25 for attack. Skin Red deliberately has no attack, which the duration test relies
    /// on.
    /// </summary>
    private const string JSON = """
        {
          "skins": {
            "Pixel": {
              "animations": {
                "move_side": {"duration": 0.4, "frames": ["Hero#side_0", "Hero#side_1"]},
                "attack": {"duration": 1.0, "frames": ["Hero#atk_0", "Hero#atk_1", "Hero#atk_2", "Hero#atk_3"],
                           "weapons": [{"name": "axe", "x": 0.5, "y": -0.5, "w": 1.0, "h": 2.0, "start": 0.4, "end": 0.7}]}
              }
            },
            "Skin Red": {
              "animations": {
                "move_side": {"duration": 0.4, "frames": ["Red#side_0", "Red#side_1"]}
              }
            }
          }
        }
        """;

    /// <summary>
    /// No skin is chosen here, yet tests see Pixel's frames, so assigning Data is enough to start
    /// playing.
    /// </summary>
    private static (World World, SkeletonAnimator Animator, SpriteRenderer Renderer) Build()
    {
        var world = new World();
        var obj = world.CreateObject("hero");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = SkeletonData.Parse("hero", JSON, TestSprites.Resolve);
        return (world, animator, renderer);
    }

    /// <summary>
    /// Each row gives the completion counts of the first and second entry, then the animation, time
    /// and sprite left at the end. The switch runs the scenario and the shared assertions below
    /// check it.
    /// </summary>
    [Theory]
    [InlineData("looping", 2, 0, "move_side", 0.1f, "Hero#side_0")]
    [InlineData("one-shot", 1, 0, "attack", 1.0f, "Hero#atk_3")]
    [InlineData("replaced", 0, 1, "move_side", 0.1f, "Hero#side_0")]
    [InlineData("missing", 1, 0, null, 0f, null)]
    public void TrackReportsCompletionsPerEntry(string scenario, int first, int second, string? animation,
        float time, string? sprite)
    {
        var (world, animator, renderer) = Build();
        // Starts at -1 so that it cannot be mistaken for a real count before the missing case sets
        // it.
        int firstCount = 0, secondCount = 0, firstAtPlay = -1;
        using var log = Log.Capture();
        switch (scenario)
        {
            case "looping":
                animator.Play("move_side", true, () => firstCount++);
                // 0.5 passes the 0.4 loop once and leaves 0.1; adding 0.4 passes it again and
                // leaves 0.1, so a looping entry completes once per round.
                world.Update(0.5f);
                world.Update(0.4f);
                break;
            case "one-shot":
                animator.Play("attack", false, () => firstCount++);
                // Runs 2 seconds of a 1 second animation. It stops at 1.0 on its last frame and
                // must not complete again on the extra updates.
                for (var i = 0; i < 4; i++)
                {
                    world.Update(0.5f);
                }
                break;
            case "replaced":
                animator.Play("attack", false, () => firstCount++);
                world.Update(0.5f);
                // Replacing an unfinished entry drops it without calling its callback; only the
                // new one counts, completing once over 0.5 seconds.
                animator.Play("move_side", true, () => secondCount++);
                world.Update(0.3f);
                world.Update(0.2f);
                break;
            case "missing":
                // Cleared so that the null expected at the end shows the missing animation drew
                // nothing.
                renderer.Sprite = null;
                animator.Play("fly", false, () => firstCount++);
                // Taken before any update: a missing animation completes inside Play itself, so
                // code waiting for the callback is not left hanging. The later update must not
                // call it a second time.
                firstAtPlay = firstCount;
                world.Update(1f);
                Assert.Equal(1, firstAtPlay);
                Assert.True(log.Contains(LogSeverity.Error, "'fly'"));
                break;
        }

        Assert.Equal(first, firstCount);
        Assert.Equal(second, secondCount);
        Assert.Equal(animation, animator.CurrentAnimation);
        Assert.Equal(time, animator.CurrentTime, 4);
        Assert.Equal(sprite, renderer.Sprite?.Name);
    }

    /// <summary>
    /// Completing at once inside the callback as well would recurse without end. The nested Play
    /// therefore waits for the next update, giving 1 call at first and 1 for each of two updates, 3
    /// in all.
    /// </summary>
    [Fact]
    public void MissingAnimationPlayedFromAMissingCompletionWaitsForTheNextUpdate()
    {
        var (world, animator, _) = Build();
        var completions = 0;

        void Again()
        {
            completions++;
            animator.Play("fly", false, Again);
        }

        animator.Play("fly", false, Again);
        Assert.Equal(1, completions);
        world.Update(0.1f);
        world.Update(0.1f);

        Assert.Equal(3, completions);
    }

    /// <summary>
    /// The update overshoots attack by 0.1. The entry started from the callback begins at exactly 0
    /// and does not inherit that remainder, nor does the finished one overwrite it.
    /// </summary>
    [Fact]
    public void CallbackThatPlaysAgainStartsTheNewEntryCleanly()
    {
        var (world, animator, _) = Build();
        var completions = 0;
        animator.Play("attack", false, () =>
        {
            completions++;
            animator.Play("move_side", true);
        });

        world.Update(1.1f);

        Assert.Equal(1, completions);
        Assert.Equal("move_side", animator.CurrentAnimation);
        Assert.Equal(0f, animator.CurrentTime);
    }

    [Fact]
    public void SkinSwitchKeepsTheEntryAndMissingSkinChangesNothing()
    {
        var (world, animator, renderer) = Build();
        animator.Play("move_side", true);
        world.Update(0.25f);
        using var log = Log.Capture();

        Assert.True(animator.SetSkin("Skin Red"));
        // Checked without another update: the switch redraws at once and keeps the time, since
        // 0.25 is in the second 0.2 second frame of either skin.
        Assert.Equal("Red#side_1", renderer.Sprite?.Name);
        Assert.False(animator.SetSkin("Skin Gold"));
        // Asked for twice on purpose; the repeated failure must not log a second error.
        Assert.False(animator.SetSkin("Skin Gold"));

        Assert.Equal("Skin Red", animator.Skin);
        Assert.Equal("move_side", animator.CurrentAnimation);
        Assert.Equal(0.25f, animator.CurrentTime, 5);
        Assert.Equal(1, log.Count(LogSeverity.Error));
    }

    /// <summary>
    /// Five seconds would finish the attack several times over, but while inactive neither time nor
    /// completion moves; afterwards it resumes from 0.3 and reaches 0.6.
    /// </summary>
    [Fact]
    public void InactiveObjectDoesNotAdvance()
    {
        var (world, animator, _) = Build();
        var completions = 0;
        animator.Play("attack", false, () => completions++);
        world.Update(0.3f);

        animator.GameObject.SetActive(false);
        world.Update(5f);
        Assert.Equal(0.3f, animator.CurrentTime, 5);
        Assert.Equal(0, completions);
        animator.GameObject.SetActive(true);
        world.Update(0.3f);

        Assert.Equal(0.6f, animator.CurrentTime, 5);
    }

    /// <summary>
    /// The axe's window includes its start, 0.4, and excludes its end, 0.7. At 1.5 the finished
    /// attack rests at 1.0, outside the window.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.4f, true)]
    [InlineData(0.65f, true)]
    [InlineData(0.7f, false)]
    [InlineData(1.5f, false)]
    public void WeaponBoxIsActiveInsideItsWindow(float time, bool active)
    {
        var (world, animator, _) = Build();
        animator.Play("attack", false);
        world.Update(time);
        var boxes = new List<WeaponBox>();

        animator.GetActiveWeapons(boxes);

        Assert.Equal(active ? 1 : 0, boxes.Count);
    }

    /// <summary>
    /// A negative scale flips only the box's centre, 0.5 x -1 = -0.5. Its size stays positive and
    /// its height does not move, so overlap tests need no special case for facing left.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(-1f, -0.5f)]
    public void WeaponBoxesMirrorWithTheXScale(float scaleX, float centreX)
    {
        var (world, animator, renderer) = Build();
        animator.ScaleX = scaleX;
        animator.Play("attack", false);
        // 0.5 lies inside the axe's window and is the start of the third 0.25 second frame, hence
        // atk_2.
        world.Update(0.5f);
        var boxes = new List<WeaponBox>();

        animator.GetActiveWeapons(boxes);

        var box = Assert.Single(boxes);
        Assert.Equal("axe", box.Name);
        Assert.Equal(new Vector2(centreX, -0.5f), box.Center);
        Assert.Equal(new Vector2(1f, 2f), box.Size);
        Assert.Equal(scaleX, animator.Transform.LocalScale.X);
        Assert.Equal("Hero#atk_2", renderer.Sprite?.Name);
    }

    /// <summary>
    /// A null skin name means the current one. An unknown skin, or an animation the skin lacks,
    /// gives 0 instead of an exception.
    /// </summary>
    [Fact]
    public void DurationsComeFromTheNamedOrCurrentSkin()
    {
        var (_, animator, _) = Build();

        Assert.Equal(1f, animator.GetAnimationDuration(null, "attack"));
        Assert.Equal(0.4f, animator.GetAnimationDuration("Skin Red", "move_side"));
        Assert.Equal(0f, animator.GetAnimationDuration("Skin Red", "attack"));
        Assert.Equal(0f, animator.GetAnimationDuration("Nope", "attack"));
    }

    /// <summary>
    /// The cases go one level deeper each time, from the root to a weapon's field. The error must
    /// name the exact place as well as the file, so a broken skeleton can be found from the message
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("{}", "'skins'")]
    [InlineData("{\"skins\":{}}", "no skin")]
    [InlineData("{\"skins\":{\"A\":{}}}", "skin 'A' has no object 'animations'")]
    [InlineData("{\"skins\":{\"A\":{\"animations\":{\"run\":{\"frames\":[]}}}}}", "animation 'run' has no number 'duration'")]
    [InlineData("{\"skins\":{\"A\":{\"animations\":{\"run\":{\"duration\":1,\"frames\":[],\"weapons\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":1,\"h\":1,\"start\":0.5}]}}}}}", "weapon 0 has no number 'end'")]
    public void BrokenSkeletonNamesTheFileAndPlace(string json, string expected)
    {
        var error = Assert.Throws<FormatException>(() => SkeletonData.Parse("boss", json, TestSprites.Resolve));

        Assert.Contains("Skeletons/boss", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
