/*
 * Pairs handing out instances with taking the same type back.
 */
namespace App;

public interface IObjectPool<T> : IObjectCreator<T>, IObjectDestroyer<T>
{
}
