using Orvane.Core;

namespace Orvane.Content;

public static partial class Level3Cage
{
    /// <summary>
    /// Shows that a gauge column is held: pressed or dragged on while the column still stands at its foot, the pawl across its slot
    /// knocks against it and a red lamp by the slot lights and stays lit long enough to be seen at a few frames a second. It reads
    /// the pointer and the column, and writes only the pawl and the lamp; nothing the rules read.
    /// </summary>
    sealed class PawlKnock(string column, string lamp, Vector3 slotFoot, Vector3 slotHead, float halfWidth, Vector3 axis) : Component
    {
        const float KnockSeconds = 0.8f, LitSeconds = 3, KnockDegrees = 12, Knocks = 2.5f;

        SceneObject? target;
        MeshRenderer? light;
        Vector3 rest;
        float knocked = float.PositiveInfinity, lit;
        bool placed, wasOn;

        protected override void OnCopied() => (target, light, placed, knocked, lit, wasOn) = (null, null, false, float.PositiveInfinity, 0, false);

        protected override void OnLateUpdate()
        {
            if (target is null || target.IsDestroyed)
            {
                target = OwnCage.Find(Owner, body => body.Name == column);
                light = OwnCage.Find(Owner, body => body.Name == lamp)?.Get<MeshRenderer>();
                if (target is null)
                    return;
            }
            if (!placed)
                (rest, placed) = (target.LocalPosition, true);

            bool held = Vector3.Distance(target.LocalPosition, rest) < 0.0005f;
            bool on = held && LevelBase.pointerPressed && LevelBase.selectedItem is null && Under(LevelBase.pointerPosition);
            if (on && !wasOn)
                (knocked, lit) = (0, LitSeconds);
            wasOn = on;
            knocked += Clock.Delta;
            lit = held ? MathF.Max(0, lit - Clock.Delta) : 0;
            if (light is not null)
                light.Enabled = lit > 0;
            if (knocked < KnockSeconds)
            {
                float share = knocked / KnockSeconds;
                float degrees = KnockDegrees * (1 - share) * MathF.Sin(share * Knocks * MathF.Tau);
                Owner.LocalRotation = Rotations.About(axis, degrees) * Owner.LocalRotation;
            }
        }

        /// <summary>Whether a point of the stage lies over the column's slot, as the main camera shows the slot now.</summary>
        bool Under(Vector2 pointer)
        {
            if (Camera.Main is not { } camera || Owner.Parent is not { } box)
                return false;
            float scale = CustomSizeRenderTarget.screenPercentage > 0 ? CustomSizeRenderTarget.screenPercentage : 1;
            Vector2 OnStage(Vector3 local) => camera.Project(box.ToWorld(local)).XY() / scale;
            var (foot, head) = (OnStage(slotFoot), OnStage(slotHead));
            var along = head - foot;
            float length = along.Length();
            if (length < 1)
                return false;
            float t = Math.Clamp(Vector2.Dot(pointer - foot, along) / (length * length), 0, 1);
            return Vector2.Distance(pointer, foot + along * t) < length * halfWidth;
        }
    }
}
