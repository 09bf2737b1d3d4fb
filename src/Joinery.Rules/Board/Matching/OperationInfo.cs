namespace Zentrik.Core;

/// <summary>
/// The cells around which matches are looked for. One that is still empty counts as filled, which gives the preview.
/// </summary>
public sealed class OperationInfo
{
    public List<Cell> operationIndex = [];

    public OperationInfo()
    {
    }

    public OperationInfo(Cell cell) => operationIndex = [cell];

    public OperationInfo(List<BoardPlaceHolder> holders) => operationIndex = holders.ConvertAll(holder => holder.Cell);
}
