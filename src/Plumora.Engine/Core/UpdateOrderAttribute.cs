using System.Collections.Concurrent;
using System.Reflection;

namespace Plumora.Engine.Core;

/// <summary>
/// Where a behaviour class stands when the world sends each kind of message. <see cref="Order"/>
/// places FixedUpdate, Update, LateUpdate and the application pause, focus and quit;
/// <see cref="StartOrder"/> (the same unless given) places Awake and OnEnable in a scene load and
/// Start, for a class that must come alive early yet update late. Lower goes first; the default is
/// 0; behaviours of one order keep the order they went live (a load and the application messages:
/// the order of the scene). Subclasses inherit it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    static readonly ConcurrentDictionary<Type, (int Update, int Start)> orders = new();
    int? startOrder;

    public int Order { get; } = order;

    public int StartOrder
    {
        get => startOrder ?? Order;
        set => startOrder = value;
    }

    /// <summary>The declared orders of a behaviour class, 0 and 0 when it declares none.</summary>
    internal static (int Update, int Start) Of(Type type) => orders.GetOrAdd(type, static t =>
        t.GetCustomAttribute<UpdateOrderAttribute>(inherit: true) is { } a ? (a.Order, a.StartOrder) : (0, 0));
}
