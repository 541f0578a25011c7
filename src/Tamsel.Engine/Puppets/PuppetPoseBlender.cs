namespace Tamsel.Engine.Puppets;

/// <summary>
/// Works out a puppet's pose from the entries of an animation state's tracks. Bones and slot alphas
/// start from the set-up pose; each track blends over the result of the tracks below it, and an
/// entry that is cross-fading blends with the entries it fades from.
/// </summary>
/// <remarks>
/// For every keyed value: value = base + Σ weight × (keyed − base), where base is the value before
/// the track and the weights of a cross-fade add up to the track's alpha. A value an entry does not
/// key therefore fades back to the base as that entry fades out. Attachments cannot blend: the
/// entry with the larger share of a cross-fade sets them. Buffers grow once to the rig's size, so
/// posing allocates nothing.
/// </remarks>
internal sealed class PuppetPoseBlender
{
    private float[] baseX = Array.Empty<float>();
    private float[] baseY = Array.Empty<float>();
    private float[] baseRotation = Array.Empty<float>();
    private float[] baseScaleX = Array.Empty<float>();
    private float[] baseScaleY = Array.Empty<float>();
    private float[] alpha = Array.Empty<float>();
    private float[] baseAlpha = Array.Empty<float>();

    /// <summary>
    /// Poses the puppet with the tracks (track 0 first). <paramref name="endedAnimations"/> are
    /// animations that stopped affecting it since the last apply: slots only they keyed go back to
    /// their set-up attachment.
    /// </summary>
    public void Apply(IReadOnlyList<PuppetTrackEntry?> tracks, IReadOnlyList<PuppetAnimation> endedAnimations, Puppet puppet)
    {
        EnsureBuffers(puppet);
        puppet.SetBonesToSetupPose();
        var slots = puppet.Slots;
        for (var i = 0; i < slots.Count; i++)
            alpha[i] = slots[i].Data.Color.A / 255f;

        // Slots keyed by animations that stopped affecting the puppet go back to their set-up look.
        // Index loops: enumerating through the list interfaces would allocate every frame.
        for (var e = 0; e < endedAnimations.Count; e++)
        {
            foreach (var timeline in endedAnimations[e].AttachmentTimelines)
            {
                if (!IsAttachmentKeyedByAnyTrack(tracks, timeline.SlotIndex))
                    slots[timeline.SlotIndex].AttachmentName = slots[timeline.SlotIndex].Data.AttachmentName;
            }
        }

        for (var t = 0; t < tracks.Count; t++)
        {
            var entry = tracks[t];
            if (entry == null || entry.WaitRemaining > 0f)
                continue;
            SnapshotBase(puppet);
            ApplyChain(entry, puppet, entry.Alpha, attachments: true);
            entry.HasBeenApplied = true;
        }

        for (var i = 0; i < slots.Count; i++)
        {
            var color = slots[i].Data.Color;
            color.A = (byte)MathF.Round(Math.Clamp(alpha[i], 0f, 1f) * 255f);
            slots[i].Color = color;
        }
    }

    private void ApplyChain(PuppetTrackEntry entry, Puppet puppet, float weight, bool attachments)
    {
        var from = entry.MixingFrom;
        if (from == null)
        {
            ApplyEntry(entry, puppet, weight, attachments);
            return;
        }
        var mix = entry.MixDuration <= 0f ? 1f : Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
        ApplyChain(from, puppet, weight * (1f - mix), attachments && mix < 0.5f);
        ApplyEntry(entry, puppet, weight * mix, attachments && mix >= 0.5f);
    }

    private void ApplyEntry(PuppetTrackEntry entry, Puppet puppet, float weight, bool attachments)
    {
        var animation = entry.Animation;
        var time = entry.AnimationTime;
        if (weight > 0f)
        {
            var bones = puppet.Bones;
            foreach (var timeline in animation.BoneTimelines)
            {
                var bone = bones[timeline.BoneIndex];
                var setup = bone.Data;
                var i = timeline.BoneIndex;
                timeline.Sample(time, out var x, out var y);
                switch (timeline.Property)
                {
                    case PuppetBoneProperty.Translate:
                        bone.X += weight * (setup.X + x - baseX[i]);
                        bone.Y += weight * (setup.Y + y - baseY[i]);
                        break;
                    case PuppetBoneProperty.Rotate:
                        bone.Rotation += weight * WrapDegrees(setup.Rotation + x - baseRotation[i]);
                        break;
                    case PuppetBoneProperty.Scale:
                        bone.ScaleX += weight * (setup.ScaleX * x - baseScaleX[i]);
                        bone.ScaleY += weight * (setup.ScaleY * y - baseScaleY[i]);
                        break;
                }
            }
            var slots = puppet.Slots;
            foreach (var timeline in animation.AlphaTimelines)
            {
                var i = timeline.SlotIndex;
                var target = slots[i].Data.Color.A / 255f * timeline.Sample(time);
                alpha[i] += weight * (target - baseAlpha[i]);
            }
        }
        if (attachments)
        {
            var slots = puppet.Slots;
            foreach (var timeline in animation.AttachmentTimelines)
            {
                var slot = slots[timeline.SlotIndex];
                slot.AttachmentName = timeline.TrySample(time, out var name) ? name : slot.Data.AttachmentName;
            }
        }
    }

    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        else if (degrees < -180f)
            degrees += 360f;
        return degrees;
    }

    private static bool IsAttachmentKeyedByAnyTrack(IReadOnlyList<PuppetTrackEntry?> tracks, int slotIndex)
    {
        for (var t = 0; t < tracks.Count; t++)
        {
            for (var e = tracks[t]; e != null; e = e.MixingFrom)
            {
                if (e.Animation.KeysAttachmentOf(slotIndex))
                    return true;
            }
        }
        return false;
    }

    private void EnsureBuffers(Puppet puppet)
    {
        var boneCount = puppet.Bones.Count;
        if (baseX.Length < boneCount)
        {
            baseX = new float[boneCount];
            baseY = new float[boneCount];
            baseRotation = new float[boneCount];
            baseScaleX = new float[boneCount];
            baseScaleY = new float[boneCount];
        }
        var slotCount = puppet.Slots.Count;
        if (alpha.Length < slotCount)
        {
            alpha = new float[slotCount];
            baseAlpha = new float[slotCount];
        }
    }

    private void SnapshotBase(Puppet puppet)
    {
        var bones = puppet.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            baseX[i] = bone.X;
            baseY[i] = bone.Y;
            baseRotation[i] = bone.Rotation;
            baseScaleX[i] = bone.ScaleX;
            baseScaleY[i] = bone.ScaleY;
        }
        Array.Copy(alpha, baseAlpha, puppet.Slots.Count);
    }
}
