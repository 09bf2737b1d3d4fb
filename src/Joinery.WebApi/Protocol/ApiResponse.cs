namespace Joinery.WebApi;

/// <summary>An HTTP status and the envelope that goes with it, scrambled where the path asks for that.</summary>
public readonly record struct ApiResponse(int Status, byte[] Body);
