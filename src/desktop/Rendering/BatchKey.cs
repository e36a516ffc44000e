/*
 * Keys BatchSet's dictionary by value, so equal mesh and material pairs share one DrawBatch.
 */
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

public readonly record struct BatchKey(GpuMesh Mesh, Material Material);
