using Raylib_cs;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// The unit cylinder (diameter 1, from y 0 to 1) with one band of side faces. Raylib's own cylinder
/// splits its side into eight bands, which under one directional light only cost triangles: a pile of
/// coins drew four times the triangles for the same picture.
/// </summary>
public static class UnitCylinder
{
    private const float RADIUS = 0.5f;

    /// <summary>The most slices whose vertices 16-bit indices still reach.</summary>
    public const int MAX_SLICES = ushort.MaxValue / 4 - 2;

    /// <summary>The mesh of <see cref="Geometry"/>, uploaded to the GPU.</summary>
    public static Mesh Build(int slices)
    {
        var (positions, normals, indices) = Geometry(slices);
        var mesh = new Mesh(positions.Length / 3, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<float>());
        normals.CopyTo(mesh.NormalsAs<float>());
        indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Side, top and bottom vertices (x, y, z each) and triangles, counter-clockwise seen from outside.</summary>
    public static (float[] positions, float[] normals, ushort[] indices) Geometry(int slices)
    {
        if (slices is < 3 or > MAX_SLICES) throw new ArgumentOutOfRangeException(nameof(slices), slices, $"a cylinder takes 3 to {MAX_SLICES} slices");
        int sideVertices = 2 * (slices + 1), capVertices = slices + 1;
        int vertices = sideVertices + 2 * capVertices;
        var positions = new float[3 * vertices];
        var normals = new float[3 * vertices];
        var indices = new ushort[3 * 4 * slices];
        int vertex = 0, index = 0;

        // Side: a bottom and a top vertex per edge; the seam's edge is doubled so normals stay smooth.
        for (int i = 0; i <= slices; i++)
        {
            float angle = MathF.Tau * i / slices;
            float x = MathF.Sin(angle), z = MathF.Cos(angle);
            Put(positions, normals, vertex++, RADIUS * x, 0f, RADIUS * z, x, 0f, z);
            Put(positions, normals, vertex++, RADIUS * x, 1f, RADIUS * z, x, 0f, z);
        }
        for (int i = 0; i < slices; i++)
        {
            ushort bottom = (ushort)(2 * i), top = (ushort)(2 * i + 1), nextBottom = (ushort)(2 * i + 2), nextTop = (ushort)(2 * i + 3);
            Triangle(indices, ref index, bottom, nextBottom, nextTop);
            Triangle(indices, ref index, bottom, nextTop, top);
        }

        Cap(positions, normals, indices, ref vertex, ref index, slices, 1f);
        Cap(positions, normals, indices, ref vertex, ref index, slices, 0f);
        return (positions, normals, indices);
    }

    // A fan round the cap's centre, facing up at the top and down at the bottom.
    private static void Cap(Span<float> positions, Span<float> normals, Span<ushort> indices, ref int vertex, ref int index,
        int slices, float y)
    {
        float up = y > 0f ? 1f : -1f;
        int centre = vertex;
        Put(positions, normals, vertex++, 0f, y, 0f, 0f, up, 0f);
        for (int i = 0; i < slices; i++)
        {
            float angle = MathF.Tau * i / slices;
            Put(positions, normals, vertex++, RADIUS * MathF.Sin(angle), y, RADIUS * MathF.Cos(angle), 0f, up, 0f);
        }
        for (int i = 0; i < slices; i++)
        {
            ushort ring = (ushort)(centre + 1 + i), next = (ushort)(centre + 1 + (i + 1) % slices);
            if (up > 0f) Triangle(indices, ref index, (ushort)centre, ring, next);
            else Triangle(indices, ref index, (ushort)centre, next, ring);
        }
    }

    private static void Put(Span<float> positions, Span<float> normals, int vertex, float x, float y, float z, float nx, float ny, float nz)
    {
        positions[3 * vertex] = x;
        positions[3 * vertex + 1] = y;
        positions[3 * vertex + 2] = z;
        normals[3 * vertex] = nx;
        normals[3 * vertex + 1] = ny;
        normals[3 * vertex + 2] = nz;
    }

    private static void Triangle(Span<ushort> indices, ref int index, ushort a, ushort b, ushort c)
    {
        indices[index++] = a;
        indices[index++] = b;
        indices[index++] = c;
    }
}
