namespace Jigsaw.Engine.Services.Web;

/// <summary>Where one transfer's body goes and what bounds it: kept in memory (no target) or streamed to a temp
/// file and renamed over <see cref="TargetPath"/>; at most <see cref="MaxBytes"/>; checked by
/// <see cref="Verify"/> (the temp file's path in, a reason to refuse it or null out) before the rename.</summary>
internal sealed record TransferPlan(string? TargetPath, long MaxBytes, Func<string, string?>? Verify);
