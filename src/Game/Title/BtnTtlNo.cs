namespace PumloTruck.Game;

/// <summary>Marks a stage button of the title's select row; the title controller finds the buttons by name.</summary>
public class BtnTtlNo : Behaviour
{
}
