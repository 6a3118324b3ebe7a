/*
 * Runs the agent through groups of three, two and one target boards and checks that they lose
 * pieces, sink and feed the evolve bar. Range builds the runway, places the group for a key at z
 * 30 and steps once; the theory then records the piece count, starts the level and weaves the
 * agent with a dragged pointer. Later checks compare against that first count, so it has to be
 * taken before the level starts.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Intel;

public class TargetTemplatesTests
{
    private const float GroupZ = 30f;

    /// <summary>
    /// Pairs each template key with the number of boards its group must hold.
    /// </summary>
    public static TheoryData<string, int> Groups => new()
    {
        { TargetTemplates.Group, 3 },
        { TargetTemplates.Pair, 2 },
        { TargetTemplates.Single, 1 },
    };

    /// <summary>Chapter one with its stations taken off the track and the group placed on it instead.</summary>
    private static (HeadlessHost host, TargetControlScript group) Range(string key)
    {
        var (world, host, track) = TrackStations.OpenRunway(seed: 4);
        var library = new TemplateLibrary();
        TargetTemplates.AddTo(world, library);
        var placed = world.Instantiate(library.Find(key)!, new Vector3(0f, 0f, GroupZ), Quaternion.Identity, track.Transform);
        host.Step();
        return (host, placed.GetComponent<TargetControlScript>()!);
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_group_is_shot_at_and_sinks_as_the_weaving_agent_arrives_without_a_warning(string key, int boards)
    {
        var (host, group) = Range(key);
        var targets = group.accordionObjects.Select(b => b.GetComponent<TargetScript>()!).ToList();
        Assert.Equal(boards, targets.Count);
        Assert.All(targets, t => Assert.Equal(7f, t.health));
        int pieces = targets.Sum(t => t.pieces.Count);
        Assert.Equal(boards * TargetArt.Tiles.Count, pieces);

        GameManager.Instance!.StartLevel();
        var runner = PlayerMovement.Instance!;
        host.MouseDown(new Vector2(540, 500));
        for (int i = 0; runner.Transform.Position.Z < GroupZ + 2f; i++)
        {
            // The pointer swings between x 120 and 960 (540 plus or minus 420), one full sweep
            // taking about 209 frames (2π / 0.03), so the shots spread over the boards.
            host.MouseMove(new Vector2(540 + 420 * MathF.Sin(i * 0.03f), 500));
            host.Step();
        }
        host.MouseUp();
        Assert.True(targets.Sum(t => t.pieces.Count) < pieces);
        // By z 32 each board must have finished sinking, to 3.7 below the face height.
        Assert.All(group.accordionObjects, b => Assert.Equal(TargetArt.FaceHeight - 3.7f, b.LocalPosition.Y, 3));
        host.StepSeconds(3f);
        var bar = EvolveBar.Instance!;
        // A model index above 0 also counts, so the check does not depend on the fill being above
        // zero at this moment.
        Assert.True(bar.Fill > 0f || bar.currentModelIndex > 0);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
