namespace Kestil;

// Meshes, curves and scattered points.
public static partial class WyxUtil
{
    /// <summary>Bakes the objects' meshes into one, on an object that is made when none is given, and switches them off.</summary>
    public static void CombineMeshes(List<Transform> pMeshObjects, Material pMat, ref SceneObject? combinedMesh, bool pDestroyOriginal)
    {
        var mesh = Mesh.Combine(pMeshObjects.Select(part => (part.RequireComponent<MeshRenderer>().Mesh!, part.LocalToWorld)));
        foreach (var part in pMeshObjects)
        {
            if (pDestroyOriginal) part.SceneObject.DestroyImmediate();
            else part.SceneObject.SetActive(false);
        }

        if (!combinedMesh.IsAlive()) combinedMesh = new SceneObject();
        var renderer = ComponentExtension.GetOrAddComponent<MeshRenderer>(combinedMesh);
        (renderer.Mesh, renderer.Material) = (mesh, pMat);
    }

    /// <summary>Points on the Bézier curve of the control points, so many for each of them.</summary>
    public static Vector3[] MakeSmoothCurve(Vector3[] arrayToCurve, float smoothness)
    {
        ArgumentOutOfRangeException.ThrowIfZero(arrayToCurve.Length);
        var curve = new Vector3[arrayToCurve.Length * Maths.RoundToInt(MathF.Max(smoothness, 1f))];
        for (var i = 0; i < curve.Length; i++)
        {
            var t = Maths.InverseLerp(0f, curve.Length - 1, i);
            Vector3[] points = [.. arrayToCurve];
            for (var remaining = points.Length - 1; remaining > 0; remaining--)
            {
                for (var m = 0; m < remaining; m++) points[m] = Vector3.Lerp(points[m], points[m + 1], t);
            }

            curve[i] = points[0];
        }

        return curve;
    }

    /// <summary>Points in a disc, kept apart as far as the tries allow. There are always as many as asked for.</summary>
    public static List<Vector2> GenerateRandomPositions(int count, float radius, float minDistance, int safeLoops = 100)
    {
        var points = new List<Vector2>();
        for (var slot = 0; slot < count; slot++)
        {
            for (var attempt = 0; attempt <= Math.Max(safeLoops, 0); attempt++)
            {
                var candidate = Rng.InsideUnitCircle * radius;
                if (points.Exists(point => Vector2.Distance(point, candidate) < minDistance)) continue;
                points.Add(candidate);
                break;
            }
        }

        while (points.Count < count) points.Add(Rng.InsideUnitCircle * radius);
        return points;
    }
}
