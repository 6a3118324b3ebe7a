/*
 * Turns the playback state of an animator's layers into local joint transforms. The constructor
 * resolves the joints and records their values at that moment as the rest pose. Each Pose call
 * starts again from that rest, lets BlendLayer stack the layers in order, each over what the lower
 * ones made, and ends in Write. Every pose and flag array shares the index order of the
 * controller's JointNames, and the working poses are reused between calls, so calls on one rig
 * must not overlap.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// The joints an animator drives, found by name once, with their rest pose; blends the layers into one
/// pose each frame and writes it to the joints.
/// </summary>
internal sealed class AnimatorRig
{
    private readonly AnimatorController controller;
    /// <summary>
    /// An entry stays null when its name was not found; Write skips it, so indices still line up
    /// with the poses.
    /// </summary>
    private readonly Transform?[] joints;
    private readonly AnimationPose rest;
    private readonly AnimationPose pose;
    private readonly AnimationPose from;
    private readonly AnimationPose to;

    public AnimatorRig(AnimatorController controller, Transform root, Log log)
    {
        this.controller = controller;
        var names = controller.JointNames;
        joints = new Transform?[names.Count];
        rest = new AnimationPose(names);
        pose = new AnimationPose(names);
        from = new AnimationPose(names);
        to = new AnimationPose(names);
        for (int j = 0; j < names.Count; j++)
        {
            // The root answers to Self or to its own object name before the search goes below it.
            var joint = names[j] == AnimationClip.Self || root.GameObject.Name == names[j] ? root : root.FindDeep(names[j]);
            if (joint == null)
            {
                log.Warning($"Animator on '{root.Name}': no joint '{names[j]}' under it; its keys are skipped");
                continue;
            }
            joints[j] = joint;
            rest.Rotations[j] = joint.LocalRotation;
            rest.Positions[j] = joint.LocalPosition;
            rest.Scales[j] = joint.LocalScale;
        }
    }

    /// <summary>Layer 0 over the rest pose, then each weighted layer over the joints of its mask.</summary>
    public void Pose(AnimatorLayerPlayback[] layers)
    {
        pose.CopyFrom(rest);
        for (int l = 0; l < layers.Length; l++)
        {
            var p = layers[l];
            // The base layer ignores its Weight: even at 0.3 it counts as 1.
            float weight = l == 0 ? 1f : p.Weight;
            if (weight > 0f) BlendLayer(controller.Layers[l], p, weight);
        }
        Write();
    }

    public void CopyRestInto(AnimationPose target) => target.CopyFrom(rest);

    private void BlendLayer(AnimatorLayer layer, AnimatorLayerPlayback p, float weight)
    {
        // Joints a clip does not key fall back to what the layers below made.
        to.CopyFrom(pose);
        Sample(layer.StateList[p.State], p.Time, to);
        var source = to;
        bool fading = p.IsFading;
        if (fading && !p.FromFrozen)
        {
            from.CopyFrom(pose);
            Sample(layer.StateList[p.From], p.FromTime, from);
            source = from;
        }
        else if (fading)
        {
            source = p.Frozen;
        }
        // 0 shows the source and 1 the current state: 0.05 s into a 0.2 s fade gives 0.25, a
        // quarter of the way.
        float t = p.FadeFactor;
        var drives = layer.Drives;
        for (int j = 0; j < drives.Length; j++)
        {
            if (!drives[j]) continue;
            var r = to.Rotations[j];
            var x = to.Positions[j];
            var s = to.Scales[j];
            if (fading)
            {
                r = Quaternion.Slerp(source.Rotations[j], r, t);
                x = Vector3.Lerp(source.Positions[j], x, t);
                s = Vector3.Lerp(source.Scales[j], s, t);
            }
            // Stored before the weight is applied, because BeginFade may freeze it as a source; a
            // weighted copy would be weighted again on the next blend.
            p.Result.Rotations[j] = r;
            p.Result.Positions[j] = x;
            p.Result.Scales[j] = s;
            pose.Rotations[j] = weight >= 1f ? r : Quaternion.Slerp(pose.Rotations[j], r, weight);
            pose.Positions[j] = weight >= 1f ? x : Vector3.Lerp(pose.Positions[j], x, weight);
            pose.Scales[j] = weight >= 1f ? s : Vector3.Lerp(pose.Scales[j], s, weight);
        }
    }

    private static void Sample(AnimatorState state, double time, AnimationPose into)
    {
        // The buffer keeps the lower layers' pose, so fading into a state without a clip fades
        // this layer out.
        if (state.Clip == null) return;
        double length = state.Clip.Length;
        // State time runs past the clip's end: at 2.5 s in a 1 s clip a loop samples 0.5 and a
        // non-loop holds at 1. The wrap is done in double, before narrowing, to keep precision as
        // time grows.
        float local = (float)(state.Loop ? time % length : Math.Min(time, length));
        state.Clip.Sample(local, state.Loop, into, state.JointOfTrack);
    }

    private void Write()
    {
        var rotations = controller.AnimatesRotation;
        var positions = controller.AnimatesPosition;
        var scales = controller.AnimatesScale;
        for (int j = 0; j < joints.Length; j++)
        {
            var joint = joints[j];
            if (joint == null) continue;
            // Channels the controller does not animate are left alone, so values set on them
            // elsewhere survive.
            if (rotations[j]) joint.LocalRotation = pose.Rotations[j];
            if (positions[j]) joint.LocalPosition = pose.Positions[j];
            if (scales[j]) joint.LocalScale = pose.Scales[j];
        }
    }
}
