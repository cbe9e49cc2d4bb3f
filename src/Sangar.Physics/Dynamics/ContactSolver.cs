/*
 * Turns the contact points of the gathered pairs into rows of impulses and applies these to the
 * motions of the two bodies. Prepare comes first and fills one patch per pair, each owning a run
 * of the shared row array. In a sub-step WarmStart applies the impulses that the rows still hold,
 * Solve corrects them and Tally sums them up. Bounce relies on those sums, and Finish writes the
 * results back to the pairs. Finish needs the same list in the same order as Prepare, since
 * patches and pairs are matched by index.
 */
namespace Sangar.Physics.Dynamics;

/// <summary>Keeps touching bodies out of each other and rubs them together, one point at a time.</summary>
sealed class ContactSolver
{
    /// <summary>Metres a second at most, so that bodies which start inside each other part gently.</summary>
    const float PartingSpeed = 2;

    /// <summary>Metres a second. Slower impacts do not bounce, or nothing would come to rest.</summary>
    const float LeastBounceSpeed = 1;

    /// <summary>Metres. Shapes nearer than this go on counting as touching.</summary>
    const float TouchDistance = 0.005f;

    /// <summary>
    /// Both arrays only grow, and entries past the current counts are leftovers from earlier steps.
    /// </summary>
    Patch[] patches = new Patch[64];
    Row[] rows = new Row[256];
    int patchCount;

    /// <summary>
    /// Each pair needs at least one point, because Finish reads the first row of every patch.
    /// Islands.Gather lists no pair without points.
    /// </summary>
    public void Prepare(List<Pair> pairs, Motion[] motions, float subStep)
    {
        int rowCount = 0;
        foreach (Pair pair in pairs)
            rowCount += pair.PointCount;
        if (rowCount > rows.Length)
            rows = new Row[2 * rowCount];
        if (pairs.Count > patches.Length)
            patches = new Patch[2 * pairs.Count];

        (patchCount, rowCount) = (0, 0);
        foreach (Pair pair in pairs)
        {
            // Slot 0 stands for a fixture without a body, as Gather numbers bodies from 1.
            // MostPush is a force made into an impulse: 6000 N over a sub-step of 1/240 s allows
            // 25 N s. It is infinite unless one of the bodies is frozen and has joints.
            Patch patch = patches[patchCount++] = new(
                A: pair.A.Body?.Slot ?? 0,
                B: pair.B.Body?.Slot ?? 0,
                First: rowCount,
                Count: pair.PointCount,
                Friction: (pair.A.Friction + pair.B.Friction) / 2,
                Bounce: (pair.A.Bounce + pair.B.Bounce) / 2,
                MostPush: subStep * MathF.Min(FrozenLoads.GivesWayAt(pair.A.Body), FrozenLoads.GivesWayAt(pair.B.Body))
            );
            PrepareRows(pair, motions[patch.A], motions[patch.B], RowsOf(patch));
            rowCount += pair.PointCount;
        }
    }

    public void WarmStart(Motion[] motions)
    {
        foreach (ref readonly Patch patch in patches.AsSpan(0, patchCount))
        {
            ref Motion a = ref motions[patch.A];
            ref Motion b = ref motions[patch.B];
            foreach (ref readonly Row row in RowsOf(patch))
            {
                // Friction is limited by the push, so a row without push has no rub to apply
                // either.
                if (row.Push == 0)
                    continue;
                // The normal points from A to B, so B takes the impulse as it is and A its
                // opposite.
                Vector3 impulse = row.Normal * row.Push + row.Rub;
                a.Push(-impulse, row.ArmA);
                b.Push(impulse, row.ArmB);
            }
        }
    }

    /// <param name="againstImmovable">Stiffer, since nothing may be pressed through the level.</param>
    public void Solve(Motion[] motions, float subStep, Softness between, Softness againstImmovable)
    {
        float perSecond = 1 / subStep;
        foreach (ref readonly Patch patch in patches.AsSpan(0, patchCount))
        {
            ref Motion a = ref motions[patch.A];
            ref Motion b = ref motions[patch.B];
            Softness softness = patch.A == 0 || patch.B == 0 ? againstImmovable : between;
            Span<Row> own = RowsOf(patch);
            // Pushes go first, because the limit on friction depends on them. A row whose push has
            // just dropped to zero still passes through Rub if it holds an old rub, which is
            // thereby taken back from the bodies.
            Separate(own, ref a, ref b, softness, perSecond, patch.MostPush);
            foreach (ref Row row in own)
                if (row.Push > 0 || row.Rub != Vector3.Zero)
                    Rub(ref row, ref a, ref b, patch.Friction);
        }
    }

    /// <summary>
    /// Adds up the impulses of a finished sub-step. A frozen body that gave way resists no more in this step.
    /// </summary>
    public void Tally()
    {
        foreach (ref Patch patch in patches.AsSpan(0, patchCount))
        {
            float push = 0;
            foreach (ref Row row in RowsOf(patch))
            {
                row.TotalPush += row.Push;
                push += row.Push;
            }
            // The peak is that of the whole patch in one sub-step, from which Finish derives the
            // load on the joints.
            patch.PeakPush = float.MaxNative(patch.PeakPush, push);
            // Separate limits each row alone, but here their sum counts: with a limit of 25, rows
            // of 10 and 16 give way together. From then on the limit is 0, which also keeps Bounce
            // from pushing. Clearing the rows keeps the next WarmStart from applying them again.
            if (push < patch.MostPush)
                continue;
            patch.MostPush = 0;
            foreach (ref Row row in RowsOf(patch))
                (row.Push, row.Rub) = (0, default);
        }
    }

    public void Bounce(Motion[] motions)
    {
        foreach (ref readonly Patch patch in patches.AsSpan(0, patchCount))
        {
            if (patch.Bounce == 0)
                continue;
            ref Motion a = ref motions[patch.A];
            ref Motion b = ref motions[patch.B];
            foreach (ref Row row in RowsOf(patch))
            {
                // Only points that pressed at some time in the step can bounce.
                if (row.TotalPush == 0 || row.Approach < LeastBounceSpeed)
                    continue;
                float parting = Vector3.Dot(b.VelocityAt(row.ArmB) - a.VelocityAt(row.ArmA), row.Normal);
                // Approach dates from before solving. With an approach of 4 m/s and a bounce of
                // 0.5 the bodies should part at 2 m/s; if they now part at 0.5, the push supplies
                // the missing 1.5. The lower limit of 0 keeps it from pulling back bodies that
                // already part faster.
                float push = Math.Clamp(row.Mass * (patch.Bounce * row.Approach - parting), 0, patch.MostPush);
                a.Push(row.Normal * -push, row.ArmA);
                b.Push(row.Normal * push, row.ArmB);
                // Only the total grows, not Push, so the bounce counts in the reported impact but
                // is not carried into the next step.
                row.TotalPush += push;
            }
        }
    }

    /// <summary>Stores the impulses for the next step, reports new collisions and loads frozen bodies.</summary>
    public void Finish(List<Pair> pairs, PhysicsWorld world, float subStep)
    {
        for (int i = 0; i < patchCount; i++)
        {
            Pair pair = pairs[i];
            Span<Row> own = RowsOf(patches[i]);
            Vector3 total = default;
            (int hardest, bool isNear) = (0, false);
            // Rows were made in the order of the pair's points, so row k belongs to point k.
            for (int k = 0; k < own.Length; k++)
            {
                ref Row row = ref own[k];
                (pair.Points[k].Push, pair.Points[k].Rub) = (row.Push, row.Rub);
                total += row.Normal * row.TotalPush;
                isNear |= row.Separation < TouchDistance;
                if (row.TotalPush > own[hardest].TotalPush)
                    hardest = k;
            }

            bool isPressed = own[hardest].TotalPush > 0;
            // A collision is reported only when pressing begins, not in each step of a lasting
            // contact.
            if (isPressed && !pair.IsTouching)
                world.Events.Report(new Impact(pair.A, pair.B, pair.B.Pose.ToWorld(pair.Points[hardest].OnB), total));
            // Touching starts with a push but outlasts it while any point stays near, so a body
            // that trembles on the ground does not report a new impact each time.
            pair.IsTouching = isPressed || (pair.IsTouching && isNear);
            if (!isPressed)
                continue;
            (float force, float speed) = (patches[i].PeakPush / subStep, MathF.Max(0, own[hardest].Approach));
            // Dividing by the sub-step turns the peak impulse back into a force. A is driven
            // against the normals and B along them. Bodies that are not frozen, or have no joints,
            // are passed over by AddContact.
            world.FrozenLoads.AddContact(pair.A.Body, force, -total, speed);
            world.FrozenLoads.AddContact(pair.B.Body, force, total, speed);
        }
    }

    static void PrepareRows(Pair pair, in Motion a, in Motion b, Span<Row> own)
    {
        (Pose poseA, Pose poseB) = (pair.A.Pose, pair.B.Pose);
        // Without an awake body the arm runs from the world's origin, which makes no difference to
        // a motion that neither turns nor can be turned.
        Vector3 centreA = pair.A.Body is { IsAwake: true } bodyA ? bodyA.CentreOfMass : default;
        Vector3 centreB = pair.B.Body is { IsAwake: true } bodyB ? bodyB.CentreOfMass : default;
        for (int i = 0; i < own.Length; i++)
        {
            ref ContactSpot point = ref pair.Points[i];
            ref Row row = ref own[i];
            (Vector3 onA, Vector3 onB) = (poseA.ToWorld(point.OnA), poseB.ToWorld(point.OnB));
            Vector3 normal = row.Normal = poseA.Rotation.Turn(point.Normal);
            // Each point is kept in its own body's frame, so the separation follows the present
            // poses even when the pair reused its points.
            row.Separation = Vector3.Dot(onB - onA, normal);
            (row.ArmA, row.ArmB) = (onA - centreA, onB - centreB);
            (row.LeverA, row.LeverB) = (Vector3.Cross(row.ArmA, normal), Vector3.Cross(row.ArmB, normal));
            (row.SpinA, row.SpinB) = (a.InverseInertia * row.LeverA, b.InverseInertia * row.LeverB);
            // The sum is the change in parting speed per unit of impulse. Two bodies of 2 kg
            // struck in line with their centres give 1/2 + 1/2, so the mass is 1 kg and a change
            // of 3 m/s takes 3 N s.
            row.Mass = Inverse(
                a.InverseMass + b.InverseMass + Vector3.Sum(row.SpinA * row.LeverA + row.SpinB * row.LeverB)
            );
            // Positive while the points close in, and taken before any impulse of this step is
            // applied.
            row.Approach = Vector3.Dot(a.VelocityAt(row.ArmA) - b.VelocityAt(row.ArmB), normal);
            (row.Push, row.Rub) = (point.Push, point.Rub.Without(normal));
            (row.TotalPush, row.RubMass) = (0, 0);
        }
    }

    /// <summary>
    /// Corrects the push of each row in turn, and each row sees the velocities left by the one
    /// before.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Separate(
        Span<Row> own,
        ref Motion a,
        ref Motion b,
        in Softness softness,
        float perSecond,
        float mostPush
    )
    {
        Vector3 shift = b.Shift - a.Shift;
        foreach (ref Row row in own)
        {
            // Estimates the present separation from how far the bodies have moved and turned,
            // without new poses or points. A swing times a lever is the movement of the point
            // along the normal.
            float separation =
                row.Separation + Vector3.Sum(shift * row.Normal + b.Swing * row.LeverB - a.Swing * row.LeverA);
            float parting = Vector3.Sum(
                (b.Velocity - a.Velocity) * row.Normal + b.Spin * row.LeverB - a.Spin * row.LeverA
            );

            // Across a gap the bodies may approach just fast enough to close it in this sub-step.
            float change =
                separation > 0
                    ? -row.Mass * (parting + separation * perSecond)
                    : -row.Mass
                        * softness.Firmness
                        * (parting + float.MaxNative(softness.Rate * separation, -PartingSpeed))
                        - softness.Leak * row.Push;
            // The limits hold for the whole push, not for the change, so a later pass may take
            // back what an earlier one gave. A push of 2 with a change of -3 ends at 0, and only
            // -2 is applied.
            float push = float.ClampNative(row.Push + change, 0, mostPush);
            if (push == row.Push)
                continue;
            (change, row.Push) = (push - row.Push, push);
            a.Velocity -= row.Normal * (a.InverseMass * change);
            a.Spin -= row.SpinA * change;
            b.Velocity += row.Normal * (b.InverseMass * change);
            b.Spin += row.SpinB * change;
        }
    }

    /// <summary>
    /// Corrects the friction of one row, applying only the difference between the new rub and the
    /// old.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Rub(ref Row row, ref Motion a, ref Motion b, float friction)
    {
        // Zero means not found yet; Prepare resets it for each step.
        if (row.RubMass == 0)
            row.RubMass = RubMass(row, a, b);
        Vector3 sliding = (b.VelocityAt(row.ArmB) - a.VelocityAt(row.ArmA)).Without(row.Normal);
        // The limit is on the length of the whole vector: with a friction of 0.5 and a push of 10,
        // the rub is at most 5 in any direction.
        Vector3 rub = (row.Rub - sliding * row.RubMass).Limited(friction * row.Push);
        a.Push(row.Rub - rub, row.ArmA);
        b.Push(rub - row.Rub, row.ArmB);
        row.Rub = rub;
    }

    /// <summary>
    /// One mass for every direction, that of the lightest, so that friction opposes the sliding exactly.
    /// </summary>
    static float RubMass(in Row row, in Motion a, in Motion b)
    {
        Vector3 u = row.Normal.Perpendicular();
        Vector3 v = Vector3.Cross(row.Normal, u);
        Vector3 alongU = a.Response(u, row.ArmA) + b.Response(u, row.ArmB);
        Vector3 alongV = a.Response(v, row.ArmA) + b.Response(v, row.ArmB);
        (float uu, float vv, float uv) = (Vector3.Dot(alongU, u), Vector3.Dot(alongV, v), Vector3.Dot(alongU, v));
        // The larger eigenvalue of the symmetric response matrix is the strongest response along
        // the surface. With uu = 3, vv = 1 and uv = 0 it is 2 + 1 = 3, giving a mass of 1/3, which
        // overshoots in no direction.
        return Inverse((uu + vv) / 2 + MathF.Sqrt((uu - vv) * (uu - vv) / 4 + uv * uv));
    }

    /// <summary>
    /// Where neither side can move the response is zero, and a mass of zero then yields no impulse
    /// instead of a division by zero.
    /// </summary>
    static float Inverse(float response) => response > 1e-12f ? 1 / response : 0;

    Span<Row> RowsOf(in Patch patch) => rows.AsSpan(patch.First, patch.Count);

    /// <summary>The rows of one pair, between the motions in two slots.</summary>
    record struct Patch(
        int A,
        int B,
        int First,
        int Count,
        float Friction,
        float Bounce,
        float MostPush,
        float PeakPush = 0
    );

    /// <summary>
    /// One contact point. Arms run from the centres of mass; a lever is an arm crossed with the normal.
    /// </summary>
    struct Row
    {
        public Vector3 Normal;
        public float Separation;
        public Vector3 LeverA;
        public float Mass;
        public Vector3 LeverB;
        /// <summary>
        /// The impulse of the latest sub-step, never negative, whereas TotalPush sums the whole
        /// step.
        /// </summary>
        public float Push;
        public Vector3 SpinA;
        public float TotalPush;
        public Vector3 SpinB;
        public Vector3 ArmA;
        public float Approach;
        public Vector3 ArmB;

        /// <summary>Found when first needed, since many points never press.</summary>
        public float RubMass;
        /// <summary>
        /// At right angles to the normal. Since the normal may have turned since the last step,
        /// PrepareRows strips the part along it from the stored rub.
        /// </summary>
        public Vector3 Rub;
    }
}
