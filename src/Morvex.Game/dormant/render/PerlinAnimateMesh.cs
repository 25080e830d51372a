namespace zudeviduduvoze.commonscripts.meshmodifier;

/// <summary>
/// Ripples its own mesh with rolling waves, the first two heading towards <see cref="Target1"/> and
/// <see cref="Target2"/>. With fewer than two waves or without both targets the mesh stays as it is.
/// </summary>
public sealed class PerlinAnimateMesh : Component
{
    public Node? Target1 { get; set; }

    public Node? Target2 { get; set; }

    public WaveSystem[] waves { get; set; } = [];

    /// <summary>The mesh's vertices as first read, which every frame's waves start from.</summary>
    public Vector3[]? m_BaseHeight { get; private set; }

    public MeshRenderer? m_WaterPlane { get; private set; }

    private Vector3[] moved = [];

    /// <summary>Moves every vertex of the mesh at rest through every wave in turn, as the game's time now stands.</summary>
    public void CalculateWaves()
    {
        if (m_WaterPlane is null || waves.Length < 2 || Target1 is null || Target2 is null)
            return;

        waves[0].Direction = Target1.Position - Node.Position;
        waves[1].Direction = Target2.Position - Node.Position;
        m_BaseHeight ??= [.. m_WaterPlane.Mesh.Vertices.Select(vertex => vertex.Position)];
        if (moved.Length != m_BaseHeight.Length)
            moved = new Vector3[m_BaseHeight.Length];

        for (int i = 0; i < m_BaseHeight.Length; i++)
        {
            var point = m_BaseHeight[i];
            foreach (var wave in waves)
                point = wave.ApplyHeight(point);
            moved[i] = point;
        }
        m_WaterPlane.Reshape(moved);
    }

    protected override void OnFirstUpdate() => m_WaterPlane = Node.GetAllInChildren<MeshRenderer>().FirstOrDefault();

    protected override void OnFrame() => CalculateWaves();

    /// <summary>One train of waves: crests <see cref="Length"/> apart along its direction, rolling at a speed.</summary>
    public sealed class WaveSystem
    {
        private Vector3 m_Direction = Vector3.UnitZ;

        /// <summary>Turns a point so that its z runs against the waves' direction.</summary>
        public Quaternion m_Rotation { get; private set; } = Against(Vector3.UnitZ);

        /// <summary>A unit vector; a longer one is shortened, and one of no length is ignored.</summary>
        public Vector3 Direction
        {
            get => m_Direction;
            set
            {
                if (value.LengthSquared() == 0)
                    return;
                m_Direction = Vector3.Normalize(value);
                m_Rotation = Against(m_Direction);
            }
        }

        /// <summary>From one crest to the next, in the mesh's units; 0 counts the distance itself as the phase.</summary>
        public float Length { get; set; } = 1;

        /// <summary>How fast the phase turns, in radians a second.</summary>
        public float Speed { get; set; } = 1;

        /// <summary>How high a crest stands, in the mesh's units.</summary>
        public float Scale { get; set; } = 1;

        /// <summary>The point raised or lowered by this wave as it stands at the game's time.</summary>
        public Vector3 ApplyHeight(Vector3 aPos)
        {
            var along = Vector3.Transform(aPos, m_Rotation).Z;
            var phase = (Length == 0 ? along : along / Length) + (float)Time.Now * Speed;
            return aPos with { Y = aPos.Y + MathF.Sin(phase) * Scale };
        }

        /// <summary>The inverse of the rotation that looks along −direction, with y up.</summary>
        private static Quaternion Against(Vector3 direction)
        {
            var forward = -direction;
            var up = MathF.Abs(forward.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Normalize(Vector3.Cross(up, forward));
            var look = new Matrix4x4(
                right.X,
                right.Y,
                right.Z,
                0,
                Vector3.Cross(forward, right).X,
                Vector3.Cross(forward, right).Y,
                Vector3.Cross(forward, right).Z,
                0,
                forward.X,
                forward.Y,
                forward.Z,
                0,
                0,
                0,
                0,
                1
            );
            return Quaternion.Inverse(Quaternion.CreateFromRotationMatrix(look));
        }
    }
}
