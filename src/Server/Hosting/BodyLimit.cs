using Microsoft.AspNetCore.Http.Metadata;

namespace Penalty.Server.Hosting;

/// <summary>
/// The largest request body an endpoint takes; past it the request is refused (413) before the body is read. An
/// endpoint without one takes at most <see cref="Default"/>.
/// </summary>
public sealed record BodyLimit(long? MaxRequestBodySize) : IRequestSizeLimitMetadata
{
    /// <summary>Enough for any request of ours that carries no picture.</summary>
    public const long Default = 16 << 10;
}
