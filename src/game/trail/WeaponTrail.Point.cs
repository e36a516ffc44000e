public partial class WeaponTrail
{
    /// <summary>One sample of the blade: where its start and end were, and how long the sample has left.</summary>
    public struct Point(Vector3 start, Vector3 end, float lifeTimeRemnant)
    {
        public Vector3 start = start;
        public Vector3 end = end;
        public float lifeTimeRemnant = lifeTimeRemnant;
    }
}
